using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// The engine's UI service: after the late updates of a frame in which anything it shows changed
/// (<see cref="Engine.UIDirty"/>), it lays the UI trees out (anchors, inherited alpha, clip regions), orders panels
/// and widgets by depth and fills the 2D draw list again; otherwise last frame's list stands. Before the updates
/// its event system turns this frame's pointer input into UI events.
/// </summary>
public sealed class UISystem
{
    private readonly Engine mEngine;
    private readonly List<UIRoot> mRoots = new();
    private readonly List<UIPanel> mPanels = new();
    private readonly List<UIBoxCollider> mColliders = new();
    private readonly List<UIWidget> mScratchWidgets = new();
    private readonly List<UIWidget> mMovedWidgets = new();
    private readonly DrawList2D mRedrawn = new();
    private int mOrder;
    private int mFill;
    private float mDialogScale = 1f;

    private static readonly Comparison<UIPanel> sPanelOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    private static readonly Comparison<UIWidget> sWidgetOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    private UISystem(Engine engine)
    {
        mEngine = engine;
        Events = new UIEventSystem(engine, this);
        Focus = new UIKeyFocus(engine, this);
        engine.AddSystem(FramePhase.PreUpdate, Events.Process);
        engine.AddSystem(FramePhase.PreUpdate, Focus.Process);
        engine.AddSystem(FramePhase.PostLateUpdate, Render);
    }

    public static UISystem Of(Engine engine) => engine.Service(static e => new UISystem(e));

    public UIEventSystem Events { get; }
    public UIKeyFocus Focus { get; }
    public IReadOnlyList<UIRoot> Roots => mRoots;

    /// <summary>How much larger than laid out the dialogs are drawn, as far as each fits the screen (<see cref="UIFit"/>).</summary>
    public float DialogScale
    {
        get => mDialogScale;
        set
        {
            if (mDialogScale == value) return;
            mDialogScale = value;
            mEngine.UIDirty = true;
        }
    }

    /// <summary>How many times faster than their durations the tweens that play once go (looping ones keep their pace).</summary>
    public float OnceTweenPace { get; set; } = 1f;

    /// <summary>Whether the decorative loops (<see cref="UITweener.Decorative"/>) stand still, for players who want less motion.</summary>
    public bool HoldDecorations { get; set; }

    /// <summary>How many frames the UI was laid out and its draw list filled again (an idle UI adds none).</summary>
    internal int Rebuilds { get; private set; }

    /// <summary>How many frames in which only some widgets moved were drawn by redrawing just those in place.</summary>
    internal int Redraws { get; private set; }

    internal void AddRoot(UIRoot r)
    {
        if (!mRoots.Contains(r)) mRoots.Add(r);
        mEngine.UIDirty = true;
    }

    internal void RemoveRoot(UIRoot r)
    {
        mRoots.Remove(r);
        mEngine.UIDirty = true;
    }

    /// <summary>Lays out every UI tree now: anchors, alpha, clip regions and the drawing order.</summary>
    public void Layout()
    {
        mPanels.Clear();
        mColliders.Clear();
        mOrder = 0;
        for (var i = 0; i < mRoots.Count; i++)
        {
            var root = mRoots[i];
            if (!root.IsActiveAndEnabled) continue;
            root.UpdateMatrices();
            Walk(root.Transform, root, root.Panel, 1f, 1f, default, false, true);
        }
        mPanels.Sort(sPanelOrder);
        for (var i = 0; i < mPanels.Count; i++) mPanels[i].DrawWidgets.Sort(sWidgetOrder);
    }

    /// <param name="textScale">How much of the text size the group around this object could not grow by (see <see cref="UILabel.SetTextScale"/>).</param>
    private void Walk(Transform t, UIRoot root, UIPanel panel, float alpha, float textScale, RectF clip, bool clipped, bool watch)
    {
        // Watched transforms ask for a new layout when they change, hidden ones too (showing them is a change).
        if (watch) t.InUI = true;
        var o = t.Owner;
        if (o.IsDestroyed || !o.ActiveSelf) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UIAnchor a when a.Enabled: a.Apply(root); break;
                case UIStretch s when s.Enabled: s.Apply(root); break;
                case UIFit f when f.Enabled: textScale = mDialogScale / f.Apply(root); break;
                case UIRow r when r.Enabled: textScale = mDialogScale / r.Apply(root); break;
            }
        }

        var p = o.GetComponent<UIPanel>();
        if (p is not null && p.Enabled)
        {
            panel = p;
            p.Root = root;
            p.Order = mOrder++;
            p.FinalAlpha = alpha * p.Alpha;
            alpha = p.FinalAlpha;
            p.ToPixel = root.ToPixel;
            p.DrawWidgets.Clear();
            if (p.Clipping != UIClipping.None)
            {
                var own = ClipRectPx(p);
                clip = clipped ? clip.Intersect(own) : own;
                clipped = true;
            }
            p.Clipped = clipped;
            p.ClipPx = clip;
            p.ClipEmpty = clipped && clip.IsEmpty;
            mPanels.Add(p);
        }

        var w = o.GetComponent<UIWidget>();
        if (w is not null && w.Enabled)
        {
            w.Panel = panel;
            w.Order = mOrder++;
            w.FinalAlpha = alpha * w.Alpha;
            alpha = w.FinalAlpha;
            panel.DrawWidgets.Add(w);
            if (w is UILabel l) l.SetTextScale(textScale);
            // The models under a UIModel are drawn where they stand each frame: their motion needs no layout.
            if (w is UIModel) watch = false;
        }

        var c = o.GetComponent<UIBoxCollider>();
        if (c is not null && c.Enabled) mColliders.Add(c);

        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], root, panel, alpha, textScale, clip, clipped, watch);
    }

    private static RectF ClipRectPx(UIPanel p)
    {
        // The region holds a centre in X and Y and a size in Z and W: (0, 0, 200, 100) spans -100
        // to 100 by -50 to 50. Minimum and maximum are taken afterwards because the pixel
        // transform can swap which corner is the smaller.
        var r = p.FinalClipRegion;
        var m = p.Transform.LocalToWorld * p.ToPixel;
        var a = Vector3.Transform(new Vector3(r.X - r.Z * 0.5f, r.Y - r.W * 0.5f, 0f), m);
        var b = Vector3.Transform(new Vector3(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f, 0f), m);
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.X, b.X) - x0, MathF.Max(a.Y, b.Y) - y0);
    }

    private void Render()
    {
        var moved = mEngine.UIMoved;
        if (!mEngine.UIDirty)
        {
            if (moved.Count == 0) return;
            var redrawn = RedrawMoved(moved);
            moved.Clear();
            if (redrawn)
            {
                Redraws++;
                return;
            }
        }
        // Cleared first: a change made while filling (a label taking its text's size) is seen next frame.
        mEngine.UIDirty = false;
        Rebuilds++;
        Layout();
        mFill++;
        var list = DrawList2D.Of(mEngine);
        list.Clear();
        for (var i = 0; i < mPanels.Count; i++)
        {
            var p = mPanels[i];
            if (p.ClipEmpty || p.FinalAlpha <= 0.001f) continue;
            var clip = p.Clipped ? p.ClipPx : RectF.None;
            var ws = p.DrawWidgets;
            for (var j = 0; j < ws.Count; j++)
            {
                var w = ws[j];
                if (w.FinalAlpha <= 0.001f || w.IsDestroyed) continue;
                var m = w.Transform.LocalToWorld * p.ToPixel;
                if (p.Clipped && OutsideClip(w.LocalRect, m, clip)) continue;
                w.VertexStart = list.Vertices.Count;
                w.CommandStart = list.Commands.Count;
                w.Fill(list, m, clip);
                w.VertexCount = list.Vertices.Count - w.VertexStart;
                w.CommandCount = list.Commands.Count - w.CommandStart;
                w.FilledIn = mFill;
            }
        }
        Focus.Draw(list);
        // The moves made while laying out (anchors) are in what was just filled.
        moved.Clear();
    }

    /// <summary>
    /// Redraws in place the widgets under transforms that only moved (a breathing button); false when a move
    /// changes more than their own drawing and only a rebuild will do.
    /// </summary>
    private bool RedrawMoved(List<Transform> moved)
    {
        // The focus frame follows its control.
        if (Focus.Focused is not null) return false;
        mMovedWidgets.Clear();
        for (var i = 0; i < moved.Count; i++)
            if (!CollectMoved(moved[i])) return false;
        var list = DrawList2D.Of(mEngine);
        for (var i = 0; i < mMovedWidgets.Count; i++)
        {
            var w = mMovedWidgets[i];
            var p = w.Panel;
            if (p is null || p.Clipped) return false;
            mRedrawn.Clear();
            w.Fill(mRedrawn, w.Transform.LocalToWorld * p.ToPixel, RectF.None);
            if (!list.Overwrite(w.VertexStart, w.VertexCount, w.CommandStart, w.CommandCount, mRedrawn)) return false;
        }
        mMovedWidgets.Clear();
        return true;
    }

    /// <summary>The widgets of the last fill under a moved transform; false where the move also moves the layout.</summary>
    private bool CollectMoved(Transform t)
    {
        var o = t.Owner;
        if (o.IsDestroyed) return false;
        if (!o.ActiveSelf) return true;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // Placed by the layout, or placing what it holds: the root, anchors, stretches, clip regions.
                case UIRoot or UIAnchor or UIStretch: return false;
                case UIPanel p when p.Clipping != UIClipping.None: return false;
                case UIWidget w when w.FilledIn == mFill && !w.IsDestroyed: mMovedWidgets.Add(w); break;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            if (!CollectMoved(children[i])) return false;
        return true;
    }

    /// <summary>Whether a widget's rectangle misses the clip entirely (a list row scrolled away).</summary>
    private static bool OutsideClip(RectF r, in Matrix4x4 m, RectF clip)
    {
        // All four corners are needed because a rotated widget's extremes can lie at any of them.
        // The test uses the box around them, and a box just touching the clip's edge still counts
        // as inside.
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < clip.X || minX > clip.XMax || maxY < clip.Y || minY > clip.YMax;
    }

    /// <summary>
    /// The topmost enabled collider under a window pixel (origin bottom left): the one whose widget is drawn last,
    /// by panel depth and then widget depth, and inside every clip region above it.
    /// </summary>
    public UIBoxCollider? HitTest(Vector2 pixel)
    {
        // The pointer's y counts from the bottom but the layout's pixels count from the top: on a
        // 720 high screen, 700 becomes 20.
        var topLeft = new Vector3(pixel.X, mEngine.ScreenHeight - pixel.Y, 0f);
        UIBoxCollider? best = null;
        UIPanel? bestPanel = null;
        int bestDepth = 0, bestOrder = 0;
        for (var i = 0; i < mColliders.Count; i++)
        {
            var c = mColliders[i];
            // The colliders were gathered by the last layout, so one may have been destroyed or
            // switched off since.
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            var panel = FindPanel(c.Transform);
            if (panel is null || panel.ClipEmpty) continue;
            if (panel.Clipped && !panel.ClipPx.Contains(topLeft.X, topLeft.Y)) continue;
            var m = c.Transform.LocalToWorld * panel.ToPixel;
            // The pointer is carried back into the collider's own space, so scale and rotation are
            // accounted for. A collider scaled to zero has no inverse and cannot be hit.
            if (!Matrix4x4.Invert(m, out var inv)) continue;
            if (!c.ContainsLocal(Vector3.Transform(topLeft, inv))) continue;
            var (depth, order) = RaycastDepth(c);
            if (best is not null && !IsAbove(panel, depth, order, bestPanel!, bestDepth, bestOrder)) continue;
            best = c;
            bestPanel = panel;
            bestDepth = depth;
            bestOrder = order;
        }
        return best;
    }

    /// <summary>Whether one object is drawn over another as of the last layout (by its panel, then its widget).</summary>
    public static bool DrawsAbove(SceneObject a, SceneObject b)
    {
        var pa = FindPanel(a.Transform);
        var pb = FindPanel(b.Transform);
        // An object under no enabled panel counts as undrawn: it is never above, and an object
        // that has a panel is above it.
        if (pa is null || pb is null) return pa is not null;
        var wa = a.GetComponent<UIWidget>() ?? a.GetComponentInChildren<UIWidget>();
        var wb = b.GetComponent<UIWidget>() ?? b.GetComponentInChildren<UIWidget>();
        return IsAbove(pa, wa?.Depth ?? 0, wa?.Order ?? 0, pb, wb?.Depth ?? 0, wb?.Order ?? 0);
    }

    private static bool IsAbove(UIPanel p, int depth, int order, UIPanel q, int qDepth, int qOrder)
    {
        // Panels decide first: a widget of depth 0 in a panel of depth 2 beats one of depth 100 in
        // a panel of depth 1.
        if (!ReferenceEquals(p, q))
        {
            var byPanel = sPanelOrder(p, q);
            return byPanel > 0;
        }
        return depth != qDepth ? depth > qDepth : order > qOrder;
    }

    private static UIPanel? FindPanel(Transform t)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            var p = x.Owner.GetComponent<UIPanel>();
            // Disabled panels are passed over, as in Walk, where their widgets go to the enclosing
            // panel.
            if (p is not null && p.Enabled) return p;
        }
        return null;
    }

    /// <summary>The widget depth a collider is hit at: its own widget's, else the lowest of the widgets below it.</summary>
    private (int Depth, int Order) RaycastDepth(UIBoxCollider c)
    {
        var w = c.GetComponent<UIWidget>();
        if (w is not null && w.Enabled) return (w.Depth, w.Order);
        mScratchWidgets.Clear();
        c.Owner.GetComponentsInChildren(mScratchWidgets);
        int depth = int.MaxValue, order = 0;
        foreach (var x in mScratchWidgets)
        {
            // Among widgets at depths 5, 2 and 9 the collider counts as depth 2. The first found
            // wins a tie, and with no enabled widget the result is (0, 0).
            if (!x.Enabled || x.Depth >= depth) continue;
            depth = x.Depth;
            order = x.Order;
        }
        mScratchWidgets.Clear();
        return depth == int.MaxValue ? (0, 0) : (depth, order);
    }

    /// <summary>The window pixel (origin bottom left) at the centre of an object's touch area or widget.</summary>
    public Vector2? ScreenCenterOf(SceneObject o)
    {
        var root = o.GetComponentInParent<UIRoot>();
        if (root is null) return null;
        root.UpdateMatrices();
        var c = o.GetComponent<UIBoxCollider>();
        var w = o.GetComponent<UIWidget>();
        Vector3 local;
        // A collider's centre takes precedence over the widget's, and an object with neither uses
        // its own origin.
        if (c is not null) local = c.Center;
        else if (w is not null) local = w.LocalCenter;
        else local = Vector3.Zero;
        var p = Vector3.Transform(local, o.Transform.LocalToWorld * root.ToPixel);
        return new Vector2(p.X, mEngine.ScreenHeight - p.Y);
    }
}
