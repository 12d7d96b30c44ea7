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
    /// <summary>Each row's description, which a row makes room for as it expands.</summary>
    public UILabel[] _Descs = Array.Empty<UILabel>();

    private Sequence? mExpanding;
    /// <summary>The row waiting for the one it replaces to shrink, or -1.</summary>
    private int mPending = -1;
    /// <summary>The open row and the text scale its height was made for (-1 while none is open).</summary>
    private int mOpen = -1;
    private float mOpenScale = 1f;

    /// <summary>A row's height with only its title showing.</summary>
    public const int CollapsedHeight = 100;
    /// <summary>What the row keeps under its description, clear of its rim.</summary>
    public const int DescMargin = 10;

    /// <summary>The description's box in a row <paramref name="_height"/> tall.</summary>
    public static int DescHeight(int _height) => _height - CollapsedHeight - DescMargin;

    /// <summary>Whether rows 5 to 8 (the shorter ones) are the row; their expanded height is 150, the others' 200.</summary>
    public static bool IsShortRow(int _row) => _row is >= 5 and <= 8;

    /// <summary>
    /// The expanded height of a row whose description prints <paramref name="_textScale"/> times its size: the
    /// description's room grows with its area, so lines as long as before hold the larger text.
    /// </summary>
    public static int ExpandedHeight(int _row, float _textScale = 1f)
    {
        var desc = (IsShortRow(_row) ? 150 : 200) - CollapsedHeight;
        return CollapsedHeight + (int)MathF.Ceiling(desc * _textScale * _textScale);
    }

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
            SetGeometry(i, CollapsedHeight);
            collapsed = true;
            mOpen = -1;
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
        Fit(row);
        _TweenObj0[row].InitTween();
        if (row < _TweenObj1.Length) _TweenObj1[row].InitTween();
    }

    /// <summary>Makes the row as tall as its description needs at the text size it prints at now.</summary>
    private void Fit(int row)
    {
        mOpen = row;
        mOpenScale = row < _Descs.Length ? _Descs[row].TextScale : 1f;
        var height = ExpandedHeight(row, mOpenScale);
        if (_TweenObj0[row].GetComponent<TweenHeight>() is { } grow) grow.To = height;
        if (row < _Descs.Length) _Descs[row].Height = DescHeight(height);
        SetGeometry(row, height);
    }

    /// <summary>A text size changed while a row stood open: it takes the height the new size needs.</summary>
    protected override void LateUpdate()
    {
        if (mOpen < 0 || mOpen >= _Descs.Length || _Descs[mOpen].TextScale == mOpenScale) return;
        if (_TweenObj0[mOpen].GetComponent<TweenHeight>() is not { Enabled: false } grow) return;
        Fit(mOpen);
        grow.Sample(1f);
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
    public void SetCollapsedGeometry(int _row) => SetGeometry(_row, CollapsedHeight);

    /// <summary>The row's body and arrow touch areas for a row <paramref name="height"/> tall.</summary>
    private void SetGeometry(int row, int height)
    {
        // Centred a little above the row's middle as it grows, as the first layout had them.
        var y = -50f - 0.4f * (height - CollapsedHeight);
        if (row < _BoxCollider.Length) _BoxCollider[row].SetBox(new Vector3(-40f, y, 0f), new Vector3(450f, height, 0f));
        if (row < _BoxCollider1.Length) _BoxCollider1[row].SetBox(new Vector3(0f, y, 0f), new Vector3(70f, height, 0f));
    }
}
