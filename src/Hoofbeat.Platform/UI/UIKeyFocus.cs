using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Menus by keyboard and gamepad. The controls it walks are the buttons, toggles and sliders a pointer could press now:
/// shown, enabled, and on top at their centre, so a dialog's veil leaves only the dialog's own and a guide's
/// blocker only the guide's, with no list kept per dialog. The arrow keys (and those mapped to them) move a
/// visible focus to the nearest control that way and Tab to the next in reading order; Enter, Space (gamepad A)
/// press the focused control (Left and Right move a focused slider a step), or with none focused the suggested or default one
/// (<see cref="UIButton.IsDefault"/>), else show the focus first; Space only shows a
/// <see cref="UIButton.EnterOnly"/> control. The pointer hides the focus again.
/// </summary>
public sealed class UIKeyFocus
{
    private static readonly Color FrameColor = new(1f, 0.86f, 0.2f, 1f);
    // A dark line each side of the yellow keeps the frame plain on light and dark backgrounds alike, in any colour vision.
    private static readonly Color EdgeColor = new(0.1f, 0.07f, 0.03f, 1f);
    private const float FrameWidth = 5f;
    private const float EdgeWidth = 2f;
    private const float FramePad = 6f;

    private readonly Engine mEngine;
    private readonly UISystem mSystem;
    private readonly List<UIButton> mButtons = new();
    private readonly List<UIToggle> mToggles = new();
    private readonly List<UISlider> mSliders = new();
    private readonly List<SceneObject> mControls = new();
    private readonly List<SceneObject> mScratch = new();
    // Keys besides the arrows that move the focus, each with the arrow it stands for.
    private readonly Dictionary<Key, Key> mArrowKeys = new();
    private readonly Comparison<SceneObject> mReadingOrder;
    private SceneObject? mFocused;
    private bool mShown;
    // The last input was a key, not the pointer.
    private bool mKeysInUse;
    // A control to show the focus on once it can be pressed (a dialog still popping up), for some frames.
    private SceneObject? mPending;
    private int mPendingFrames;
    // The next press with nothing focused shows the focus instead of pressing the default.
    private bool mHoldDefault;
    private const int PendingFrames = 90;

    internal UIKeyFocus(Engine engine, UISystem system)
    {
        mEngine = engine;
        mSystem = system;
        mReadingOrder = ReadingOrder;
    }

    /// <summary>
    /// The game's own use of the arrows and Space (riding): while set only Enter and Tab reach the menus, so a
    /// guide's Next still answers Enter.
    /// </summary>
    public bool GameHasKeys { get; set; }

    /// <summary>While set (the settings wait for a key to bind) no key reaches the menus.</summary>
    public bool Suspended { get; set; }

    /// <summary>A control pointed out to the player (a guide's glove on it): Enter presses it before the default.</summary>
    public SceneObject? Suggested { get; set; }

    /// <summary>
    /// Lets a key move the focus as one of the arrows does: the game's move keys, as which a gamepad's d-pad and
    /// stick arrive too, so the pad walks the menus whatever the moves are bound to.
    /// </summary>
    public void MapToArrow(Key key, Key arrow)
    {
        if (key != Key.None && !IsArrow(key)) mArrowKeys[key] = arrow;
    }

    public void ClearArrowKeys() => mArrowKeys.Clear();

    /// <summary>The control with the visible focus, or null when none is shown.</summary>
    public SceneObject? Focused => mShown && mFocused.Alive() ? mFocused : null;

    /// <summary>The control a key pressed last (the opener of a dialog opened by a key).</summary>
    public SceneObject? LastPressed { get; private set; }

    /// <summary>
    /// When keys drive the menus: shows the focus on a control (or, when null or gone, on the default one) as
    /// soon as it can be pressed, so a dialog opened by a key shows its frame while it pops up.
    /// </summary>
    public void FocusWhenReady(SceneObject? control)
    {
        if (!mKeysInUse) return;
        mPending = control;
        mPendingFrames = PendingFrames;
    }

    /// <summary>
    /// The screen's default must not take the next press (a key meant for the dialog that just closed): with
    /// nothing focused, that press only shows the focus.
    /// </summary>
    public void HoldDefault() => mHoldDefault = true;

    internal void Process()
    {
        var input = mEngine.Input;
        if (input.PointerEvents.Count > 0)
        {
            Hide();
            mKeysInUse = false;
            mPendingFrames = 0;
        }
        if (input.AnyKeyDown) mKeysInUse = true;
        if (mShown && (!mFocused.Alive() || !IsControl(mFocused))) Hide();
        if (Suspended) return;
        var arrows = !GameHasKeys;
        var move = Vector2.Zero;
        if (arrows)
        {
            move = Direction(ArrowDown(input));
        }
        var tab = input.GetKeyDown(Key.Tab);
        var enter = input.GetKeyDown(Key.Enter);
        var press = enter || (arrows && input.GetKeyDown(Key.Space));
        if (move == Vector2.Zero && !tab && !press)
        {
            if (mPendingFrames > 0) ShowPending();
            return;
        }
        mPendingFrames = 0;

        Collect();
        if (mControls.Count == 0)
        {
            Hide();
            return;
        }
        if (mHoldDefault && Focused is null)
        {
            mHoldDefault = false;
            Show(DefaultControl() ?? mControls[0]);
            return;
        }
        mHoldDefault = false;
        // Left and Right change a focused slider by a step; Up, Down and Tab walk on from it.
        if (move.Y == 0f && move.X != 0f && Focused?.GetComponent<UISlider>() is { } slider)
        {
            slider.StepBy(move.X > 0f ? 1 : -1);
            return;
        }
        if (press)
        {
            var target = Focused ?? DefaultControl();
            if (target is null) Show(mControls[0]);
            else if (target.GetComponent<UISlider>() is not null) Show(target);
            else if (enter || target.GetComponent<UIButton>() is not { EnterOnly: true }) Press(target);
            else Show(target);
            return;
        }
        if (Focused is null)
        {
            Show(DefaultControl() ?? mControls[0]);
            return;
        }
        Show(tab ? mControls[(mControls.IndexOf(mFocused!) + 1) % mControls.Count] : Nearest(mFocused!, move) ?? mFocused!);
    }

    /// <summary>Presses a control as a click there would: press, release and click, heard by the global listeners too.</summary>
    private void Press(SceneObject control)
    {
        Hide();
        LastPressed = control;
        mSystem.Events.ClickByKey(control);
    }

    private void ShowPending()
    {
        mPendingFrames--;
        Collect();
        // A dialog without a default answer gets its first control once it has popped up.
        var target = mPending.Alive() && mControls.Contains(mPending) ? mPending
            : DefaultControl() ?? (mPendingFrames < PendingFrames - 30 && mControls.Count > 0 ? mControls[0] : null);
        if (target is null) return;
        mPendingFrames = 0;
        mPending = null;
        mHoldDefault = false;
        Show(target);
    }

    private void Show(SceneObject control)
    {
        if (mShown && ReferenceEquals(control, mFocused)) return;
        if (mShown && mFocused.Alive()) mFocused.SendMessage("OnHover", false);
        mFocused = control;
        mShown = true;
        mEngine.UIDirty = true;
        control.SendMessage("OnHover", true);
    }

    private void Hide()
    {
        if (!mShown) return;
        if (mFocused.Alive()) mFocused.SendMessage("OnHover", false);
        mShown = false;
        mEngine.UIDirty = true;
    }

    /// <summary>The suggested control, else the default drawn on top (a guide's Next over the screen's Play), or null.</summary>
    private SceneObject? DefaultControl()
    {
        if (Suggested is { } s && mControls.Contains(s)) return s;
        SceneObject? best = null;
        foreach (var c in mControls)
            if (c.GetComponent<UIButton>() is { IsDefault: true } && (best is null || UISystem.DrawsAbove(c, best))) best = c;
        return best;
    }

    /// <summary>The controls that can be pressed now, in reading order (rows from the top, then left to right).</summary>
    private void Collect()
    {
        mControls.Clear();
        mSystem.Layout();
        foreach (var root in mSystem.Roots)
        {
            if (!root.IsActiveAndEnabled) continue;
            root.Owner.GetComponentsInChildren(mButtons);
            foreach (var b in mButtons)
                if (IsControl(b.Owner)) mControls.Add(b.Owner);
            root.Owner.GetComponentsInChildren(mToggles);
            foreach (var t in mToggles)
                if (IsControl(t.Owner) && !mControls.Contains(t.Owner)) mControls.Add(t.Owner);
            root.Owner.GetComponentsInChildren(mSliders);
            foreach (var s in mSliders)
                if (IsControl(s.Owner) && !mControls.Contains(s.Owner)) mControls.Add(s.Owner);
        }
        mButtons.Clear();
        mToggles.Clear();
        mSliders.Clear();
        mControls.Sort(mReadingOrder);
    }

    private int ReadingOrder(SceneObject a, SceneObject b)
    {
        var pa = Center(a);
        var pb = Center(b);
        // Within a row's height of each other counts as one row.
        if (MathF.Abs(pa.Y - pb.Y) > 24f * Scale) return pb.Y.CompareTo(pa.Y);
        return pa.X.CompareTo(pb.X);
    }

    private float Scale => MathF.Max(0.1f, MathF.Min(mEngine.ScreenWidth / (float)UIRoot.DesignWidth, mEngine.ScreenHeight / (float)UIRoot.DesignHeight));

    private Vector2 Center(SceneObject o) => mSystem.ScreenCenterOf(o) ?? Vector2.Zero;

    /// <summary>Shown, enabled, visible and the first thing a press at its centre would hit.</summary>
    private bool IsControl(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        if (o.GetComponent<UIButton>() is { } b && !b.IsEnabled) return false;
        if (o.GetComponent<UIBoxCollider>() is not { IsActiveAndEnabled: true }) return false;
        var w = o.GetComponent<UIWidget>() ?? o.GetComponentInChildren<UIWidget>();
        if (w is not null && w.FinalAlphaValue <= 0.01f) return false;
        if (mSystem.ScreenCenterOf(o) is not { } at) return false;
        if (at.X < 0 || at.Y < 0 || at.X > mEngine.ScreenWidth || at.Y > mEngine.ScreenHeight) return false;
        var hit = mSystem.HitTest(at)?.Owner;
        return hit is not null && (ReferenceEquals(hit, o) || o.Transform.IsChildOf(hit.Transform) || hit.Transform.IsChildOf(o.Transform));
    }

    /// <summary>The nearest control in a direction, going across rather than along the way counting double.</summary>
    private SceneObject? Nearest(SceneObject from, Vector2 direction)
    {
        var origin = Center(from);
        var across = new Vector2(-direction.Y, direction.X);
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in mControls)
        {
            if (ReferenceEquals(c, from)) continue;
            var d = Center(c) - origin;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var score = along + 2f * MathF.Abs(Vector2.Dot(d, across));
            if (score >= bestScore) continue;
            bestScore = score;
            best = c;
        }
        return best;
    }

    /// <summary>A yellow frame edged in dark around the focused control's touch area, over everything else.</summary>
    internal void Draw(DrawList2D list)
    {
        if (Focused is not { } o || o.GetComponent<UIBoxCollider>() is not { } c) return;
        var root = o.GetComponentInParent<UIRoot>();
        if (root is null) return;
        var m = o.Transform.LocalToWorld * root.ToPixel;
        var half = c.Size * 0.5f;
        var a = Vector3.Transform(c.Center - half, m);
        var b = Vector3.Transform(c.Center + half, m);
        var pad = FramePad * Scale;
        var x0 = MathF.Min(a.X, b.X) - pad;
        var x1 = MathF.Max(a.X, b.X) + pad;
        var y0 = MathF.Min(a.Y, b.Y) - pad;
        var y1 = MathF.Max(a.Y, b.Y) + pad;
        var t = FrameWidth * Scale;
        var e = EdgeWidth * Scale;
        Frame(list, x0 - e, y0 - e, x1 + e, y1 + e, t + 2f * e, EdgeColor);
        Frame(list, x0, y0, x1, y1, t, FrameColor);
    }

    private static void Frame(DrawList2D list, float x0, float y0, float x1, float y1, float t, Color color)
    {
        Bar(list, x0, y0, x1, y0 + t, color);
        Bar(list, x0, y1 - t, x1, y1, color);
        Bar(list, x0, y0 + t, x0 + t, y1 - t, color);
        Bar(list, x1 - t, y0 + t, x1, y1 - t, color);
    }

    private static void Bar(DrawList2D list, float x0, float y0, float x1, float y1, Color color) =>
        list.AddQuad(null, RectF.None, new Vertex2D(new Vector2(x0, y0), Vector2.Zero, color),
            new Vertex2D(new Vector2(x1, y0), Vector2.Zero, color), new Vertex2D(new Vector2(x1, y1), Vector2.Zero, color),
            new Vertex2D(new Vector2(x0, y1), Vector2.Zero, color));

    private static readonly Key[] sArrows = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];

    private static bool IsArrow(Key key) => Array.IndexOf(sArrows, key) >= 0;

    /// <summary>The arrow pressed this frame, itself or through a key mapped to it; None without one.</summary>
    private Key ArrowDown(InputState input)
    {
        foreach (var arrow in sArrows)
            if (input.GetKeyDown(arrow)) return arrow;
        foreach (var (key, arrow) in mArrowKeys)
            if (input.GetKeyDown(key)) return arrow;
        return Key.None;
    }

    private static Vector2 Direction(Key arrow) => arrow switch
    {
        Key.LeftArrow => -Vector2.UnitX,
        Key.RightArrow => Vector2.UnitX,
        Key.UpArrow => Vector2.UnitY,
        Key.DownArrow => -Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
