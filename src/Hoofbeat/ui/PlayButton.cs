using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The controller of the "How to play" list: twelve rows that expand one at a time. Each row has two expanding
/// parts (<see cref="_TweenObj0"/>, <see cref="_TweenObj1"/>: the row and its arrow) and two touch areas that
/// grow with it. The rows' controls are named "Down0" … "Down11"; the first row's body is also "frmScore".
/// </summary>
public sealed class PlayButton : Behaviour
{
    public const int RowCount = 12;

    public TweenButton[] _TweenObj0 = Array.Empty<TweenButton>();
    public TweenButton[] _TweenObj1 = Array.Empty<TweenButton>();
    public UIBoxCollider[] _BoxCollider = Array.Empty<UIBoxCollider>();
    public UIBoxCollider[] _BoxCollider1 = Array.Empty<UIBoxCollider>();

    private Sequence? mExpanding;
    /// <summary>The row waiting for the one it replaces to shrink, or -1.</summary>
    private int mPending = -1;

    private static readonly (Vector3 Center, Vector3 Size) sBodyCollapsed = (new(-40f, -50f, 0f), new(450f, 100f, 0f));
    private static readonly (Vector3 Center, Vector3 Size) sArrowCollapsed = (new(0f, -50f, 0f), new(70f, 100f, 0f));
    private static readonly (Vector3 Center, Vector3 Size) sBodyShort = (new(-40f, -70f, 0f), new(450f, 150f, 0f));
    private static readonly (Vector3 Center, Vector3 Size) sArrowShort = (new(0f, -70f, 0f), new(70f, 150f, 0f));
    private static readonly (Vector3 Center, Vector3 Size) sBodyTall = (new(-40f, -90f, 0f), new(450f, 200f, 0f));
    private static readonly (Vector3 Center, Vector3 Size) sArrowTall = (new(0f, -90f, 0f), new(70f, 200f, 0f));

    /// <summary>Whether rows 5 to 8 (the shorter ones) are the row; their expanded height is 150, the others' 200.</summary>
    public static bool IsShortRow(int _row) => _row is >= 5 and <= 8;

    /// <summary>The expanded height of a row.</summary>
    public static int ExpandedHeight(int _row) => IsShortRow(_row) ? 150 : 200;

    /// <summary>
    /// A row's control was clicked: that row expands, or collapses when it was expanded; any other collapses. A row
    /// expands once the one it replaces has shrunk, so it scrolls to where it will stay; its touch areas grow as it
    /// does, so a row clicked in the meantime takes over without leaving a grown touch area on a short row.
    /// </summary>
    public void BtnClick(SceneObject _btn)
    {
        var clicked = RowOf(_btn.Name);
        if (clicked < 0 || clicked >= _TweenObj0.Length) return;
        var expand = !_TweenObj0[clicked]._IsTween && mPending != clicked;
        StopSequence(mExpanding);
        mPending = -1;
        var collapsed = false;
        for (var i = 0; i < _TweenObj0.Length; i++)
        {
            if (!_TweenObj0[i]._IsTween) continue;
            _TweenObj0[i].DeinitTween();
            if (i < _TweenObj1.Length) _TweenObj1[i].DeinitTween();
            SetGeometry(i, sBodyCollapsed, sArrowCollapsed);
            collapsed = true;
        }
        if (!expand) return;
        if (!collapsed)
        {
            Expand(clicked);
            return;
        }
        mPending = clicked;
        mExpanding = StartSequence(ExpandLater(clicked));
    }

    private System.Collections.IEnumerator ExpandLater(int row)
    {
        yield return new WaitRealSeconds(TweenButton.SiblingCollapseWait);
        Expand(row);
    }

    private void Expand(int row)
    {
        mPending = -1;
        SetGeometry(row, IsShortRow(row) ? sBodyShort : sBodyTall, IsShortRow(row) ? sArrowShort : sArrowTall);
        _TweenObj0[row].InitTween();
        if (row < _TweenObj1.Length) _TweenObj1[row].InitTween();
    }

    /// <summary>"Down0" … "Down11" are rows 0 … 11 and "frmScore" row 0; -1 for any other name.</summary>
    public static int RowOf(string _name)
    {
        if (_name == "frmScore") return 0;
        if (!_name.StartsWith("Down", StringComparison.Ordinal)) return -1;
        return int.TryParse(_name.AsSpan(4), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture,
            out var row) && row < RowCount ? row : -1;
    }

    /// <summary>The touch areas of a row collapsed, as laid out.</summary>
    public void SetCollapsedGeometry(int _row) => SetGeometry(_row, sBodyCollapsed, sArrowCollapsed);

    private void SetGeometry(int row, (Vector3 Center, Vector3 Size) body, (Vector3 Center, Vector3 Size) arrow)
    {
        if (row < _BoxCollider.Length) _BoxCollider[row].SetBox(body.Center, body.Size);
        if (row < _BoxCollider1.Length) _BoxCollider1[row].SetBox(arrow.Center, arrow.Size);
    }
}
