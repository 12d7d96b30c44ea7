using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// An open drop-down list (made by <see cref="MrPopUp"/> from "Prefabs/Dlg/pfDropDownList"): one row per text, a
/// highlight that follows the pointer, a clip window of the visible rows that scrolls by dragging, its scroll
/// bar or the mouse wheel when there are more rows than fit. A choice, a click outside, the opener again or the
/// back key close it. At most one is open (<see cref="currentPop"/>).
/// </summary>
public sealed class MRDropDownList : Behaviour
{
    public const int RIGHT_OFFSET = 20;
    public const int ABOVE_OFFSET = 10;
    public const int FONT_SIZE = 32;
    public const string LBL_NAME = "PopUpLbl";
    public const float CloseTime = 0.1f;
    public const float ScrollResetWait = 0.05f;
    /// <summary>A row's text is this share of the row: the font's line is taller than its size.</summary>
    public const float TextShare = 0.7f;

    /// <summary>The open list, or null.</summary>
    public static MRDropDownList? currentPop { get; private set; }

    // The list's layout.
    public UIPanel? _Panel;
    public UIScrollBar? _ScrBar;
    public UISprite? _ScrBg;
    public UISprite? _ScrFg;
    public UISprite? _BackGround;
    public Transform? _Parent;
    public UISprite? _HighLight;

    public Vector2 padding = new(6f, 6f);

    private readonly List<string> mItems = new();
    private readonly List<UILabel> mLabels = new();
    private readonly List<UIWidget> mScratch = new();
    private SceneObject? mSelection;
    private Transform? mParent;
    private readonly int mLineSpacing = 2;
    private bool mOnTop;
    private int mValue;
    private string mSelItemMethod = "";
    private UILabel? mTxtLabel;
    private Action<SceneObject?>? mWatchClick;
    private bool mWatching;
    private bool mClosing;
    private float mRowH;
    private float mLower;

    /// <summary>The index chosen last (0 until a choice).</summary>
    public int value => mValue;

    /// <summary>The row labels, in item order.</summary>
    public IReadOnlyList<UILabel> Labels => mLabels;

    /// <summary>Whether the rows scroll (more items than rows shown).</summary>
    public bool Scrolls { get; private set; }

    /// <summary>The top edge of row <paramref name="_i"/> in the list's row space; the highlight sits there on hover.</summary>
    public float RowTop(int _i) => -(mRowH + mLineSpacing) * _i - mLower;

    protected override void Awake() => mWatchClick = watchClick;

    /// <summary>Lays the list out for the texts and starts watching the clicks; see <see cref="MrPopUp"/>.</summary>
    public void Init(float _width, float _offsetY, bool _isAbove, IReadOnlyList<string> _data, int _itemViewCnt, float _fontSize,
        UILabel? _TxtLabel, string _selItemMethod)
    {
        var events = UIEventSystem.Current;
        events.OnAnyClick += mWatchClick;
        mWatching = true;
        currentPop = this;
        mSelection = events.SelectedObject;
        mParent = _Parent;
        mTxtLabel = _TxtLabel;
        mSelItemMethod = _selItemMethod;
        mOnTop = _isAbove;
        mItems.AddRange(_data);
        if (_BackGround.Alive()) _BackGround.Width = (int)_width;
        // Above the dialog that holds the opener.
        UITools.AdjustDepth(Owner, UITools.PanelDepth(Transform.Parent?.Owner.GetComponentInParent<UIPanel>()?.Owner) + 10);

        var n = mItems.Count;
        var v = Math.Max(1, Math.Min(n, _itemViewCnt));
        Scrolls = v < n;
        // The rows' text is the opener's size; a row is the font's line, taller than the size, and a little gap.
        var rowH = _fontSize / TextShare + 2f;
        var listH = rowH * v + mLineSpacing * v;
        // Rows that start lower need the window to grow by as much, or the last one is cut.
        var lower = mOnTop || !Scrolls ? ABOVE_OFFSET : 0;
        var shownH = listH + lower;
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, _isAbove ? shownH + _offsetY * 0.5f : -0.5f * _offsetY, 0f);

        var cw = Scrolls ? _width - RIGHT_OFFSET : _width - 3f;
        if (_Panel.Alive())
        {
            _Panel.BaseClipRegion = new Vector4(cw * 0.5f, -shownH * 0.5f, cw, shownH);
            _Panel.ClipSoftness = Vector2.Zero;
        }
        if (_HighLight.Alive())
        {
            _HighLight.Width = Scrolls ? (int)cw - 20 : (int)cw - 2 * (int)padding.X;
            _HighLight.Height = (int)rowH;
        }
        if (_BackGround.Alive()) _BackGround.Height = (int)(shownH + 2f * padding.Y);
        if (_ScrBg.Alive()) _ScrBg.Height = (int)shownH;
        if (_ScrBar.Alive())
        {
            _ScrBar.Transform.LocalPosition = new Vector3(_width - 2f * padding.X, -shownH * 0.5f, 0f);
            _ScrBar.Owner.SetActive(Scrolls);
        }
        BuildRows(rowH, _fontSize, lower);
        StartSequence(ResetScroll());
        // Opened by a key: the focus starts on the row shown now, so the arrows walk the list.
        var shown = mTxtLabel.Alive() ? mItems.IndexOf(mTxtLabel.Text) : -1;
        if (mLabels.Count > 0) UISystem.Of(Owner.Engine).Focus.FocusWhenReady(mLabels[Math.Max(0, shown)].Owner);
    }

    private void BuildRows(float rowH, float fontSize, int lower)
    {
        mRowH = rowH;
        mLower = lower;
        if (mParent is null) return;
        var depth = (_BackGround?.Depth ?? 0) + 2;
        var nudge = fontSize / TextShare * (1f - TextShare) * 0.15f;
        for (var i = 0; i < mItems.Count; i++)
        {
            var y = RowTop(i);
            var label = UIBuild.Label(mParent, LBL_NAME + i, mItems[i], fontSize, 10, (int)rowH, depth, padding.X + 4f,
                y - nudge, DlgLayout.TextDark, UILabelOverflow.ResizeFreely);
            label.Pivot = UIPivot.TopLeft;
            label.Alignment = UITextAlignment.Left;
            mLabels.Add(label);
            if (i == 0 && _HighLight.Alive()) _HighLight.Transform.LocalPosition = new Vector3(padding.X, y, -1f);
            // A button too, so the keyboard focus walks the rows and Enter chooses one.
            var button = label.Owner.AddComponent<UIButton>();
            button.HoverScale = 1f;
            button.PressedScale = 1f;
            var listener = UIEventListener.Get(label.Owner);
            listener.Parameter = i;
            listener.onHover = OnItemHover;
            listener.onClick = OnItemPress;
        }
        var hw = (_HighLight?.Width ?? 100) / 2 * 2;
        var hh = (_HighLight?.Height ?? (int)rowH) / 2 * 2;
        foreach (var label in mLabels)
        {
            if (Scrolls) label.Owner.AddComponent<UIDragScrollView>();
            var box = label.Owner.AddComponent<UIBoxCollider>();
            box.SetBox(new Vector3(hw * 0.5f - 4f, nudge - hh * 0.5f, 0f), new Vector3(hw, hh, 0f));
        }
    }

    private IEnumerator ResetScroll()
    {
        // Real time: the list works in a paused run too.
        yield return new WaitRealSeconds(ScrollResetWait);
        if (_Panel.Alive() && _Panel.GetComponent<UIScrollView>() is { } view) view.ResetPosition();
        if (_ScrBar.Alive()) _ScrBar.Value = 0f;
    }

    /// <summary>Every click in the UI while the list is open: one outside it closes it.</summary>
    private void watchClick(SceneObject? go)
    {
        if (mClosing) return;
        if (_ScrBar.Alive() && go is not null && ReferenceEquals(go, _ScrBar.Owner))
        {
            mSelection = go;
            return;
        }
        if (ReferenceEquals(go, mSelection) || mSelection is null) return;
        if (go is not null && go.Name.StartsWith(LBL_NAME, StringComparison.Ordinal)) return;
        CloseSelf();
    }

    private void OnItemHover(SceneObject row, bool over)
    {
        if (!over || mClosing || !_HighLight.Alive() || row.GetComponent<UIEventListener>()?.Parameter is not int index) return;
        _HighLight.Transform.LocalPosition = new Vector3(padding.X, RowTop(index), -1f);
    }

    private void OnItemPress(SceneObject row)
    {
        if (mClosing || row.GetComponent<UIEventListener>()?.Parameter is not int index) return;
        OnItemHover(row, true);
        mValue = index;
        if (mTxtLabel.Alive()) mTxtLabel.Text = mItems[mValue];
        Owner.SendMessageUpwards(mSelItemMethod, mValue);
        CloseSelf();
    }

    /// <summary>Fades the list out over 0.1 s, deaf to touches, and destroys it.</summary>
    public void CloseSelf()
    {
        if (mClosing) return;
        mClosing = true;
        mLabels.Clear();
        if (mSelection.Alive()) UISystem.Of(Owner.Engine).Focus.FocusWhenReady(mSelection);
        if (mParent is not null)
        {
            mScratch.Clear();
            mParent.Owner.GetComponentsInChildren(mScratch);
            foreach (var w in mScratch)
            {
                var fade = w.Owner.GetComponent<TweenAlpha>() ?? w.Owner.AddComponent<TweenAlpha>();
                fade.From = w.Alpha;
                fade.To = 0f;
                fade.Duration = CloseTime;
                fade.Method = EaseKind.EaseOut;
                fade.ResetToBeginning();
                fade.PlayForward();
            }
            mScratch.Clear();
            foreach (var c in mParent.Owner.GetComponentsInChildren<UIBoxCollider>()) c.Enabled = false;
        }
        if (_BackGround.Alive()) _BackGround.Alpha = 0f;
        if (_ScrBar.Alive()) _ScrBar.Owner.SetActive(false);
        if (GetComponent<UIWidget>() is { } own) own.Alpha = 0f;
        StopWatching();
        SceneObject.Destroy(Owner, CloseTime);
    }

    private void StopWatching()
    {
        if (ReferenceEquals(currentPop, this)) currentPop = null;
        if (!mWatching) return;
        mWatching = false;
        if (Engine.Current is not null) UIEventSystem.Current.OnAnyClick -= mWatchClick;
    }

    protected override void OnDestroy() => StopWatching();
}
