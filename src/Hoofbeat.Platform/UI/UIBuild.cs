using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Short hands for templates that build UI in code: each makes a named object on the UI layer under a parent
/// at a local position and returns its main component. A screen or dialog template builds a root with a
/// <see cref="UIPanel"/> (its depth is what gets raised), widgets under it in UI units of the 1280x720 design
/// (origin at the centre, y up), <see cref="UIAnchor"/> nodes for groups that hug a screen edge, and buttons
/// whose <see cref="UIButton.Clicked"/> is bound to the controller's handler; the code that opens it parents
/// the instance under "CameraUI".
/// </summary>
public static class UIBuild
{
    public static SceneObject Node(Transform? parent, string name, float x = 0f, float y = 0f)
    {
        var o = new SceneObject(name) { Layer = UIRoot.Layer };
        if (parent is not null) o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>A group node kept at one side or corner of the screen.</summary>
    public static Transform Anchored(Transform parent, string name, UIPivot side)
    {
        var o = Node(parent, name);
        o.AddComponent<UIAnchor>().Side = side;
        return o.Transform;
    }

    public static UIPanel Panel(Transform? parent, string name, int depth, float x = 0f, float y = 0f)
    {
        var p = Node(parent, name, x, y).AddComponent<UIPanel>();
        p.Depth = depth;
        return p;
    }

    /// <summary>A clipping panel showing the rectangle of the given size centred on its position.</summary>
    public static UIPanel ClipPanel(Transform parent, string name, int depth, float x, float y, int width, int height)
    {
        var p = Panel(parent, name, depth, x, y);
        p.Clipping = UIClipping.Rect;
        p.BaseClipRegion = new Vector4(0f, 0f, width, height);
        return p;
    }

    public static UIWidget Widget(Transform parent, string name, int width, int height, int depth = 0, float x = 0f, float y = 0f)
    {
        var w = Node(parent, name, x, y).AddComponent<UIWidget>();
        w.SetSize(width, height);
        w.Depth = depth;
        return w;
    }

    /// <summary>A sprite; sliced automatically when the atlas sprite has borders.</summary>
    public static UISprite Sprite(Transform parent, string name, string sprite, int width, int height, int depth,
        float x = 0f, float y = 0f, Color? color = null)
    {
        var s = Node(parent, name, x, y).AddComponent<UISprite>();
        s.SpriteName = sprite;
        s.SetSize(width, height);
        s.Depth = depth;
        if (color is { } c) s.Color = c;
        if (s.Atlas.TryGet(sprite, out var d) && d.HasBorder) s.Type = UISpriteType.Sliced;
        return s;
    }

    /// <summary>A sprite filled to an amount (timers, cool-downs, bars).</summary>
    public static UISprite FilledSprite(Transform parent, string name, string sprite, int width, int height, int depth,
        UIFillDirection direction, float x = 0f, float y = 0f, Color? color = null)
    {
        var s = Sprite(parent, name, sprite, width, height, depth, x, y, color);
        s.Type = UISpriteType.Filled;
        s.FillDirection = direction;
        return s;
    }

    public static UILabel Label(Transform parent, string name, string text, float fontSize, int width, int height, int depth,
        float x = 0f, float y = 0f, Color? color = null, UILabelOverflow overflow = UILabelOverflow.ShrinkContent)
    {
        var l = Node(parent, name, x, y).AddComponent<UILabel>();
        l.SetSize(width, height);
        l.Depth = depth;
        l.FontSize = fontSize;
        l.Overflow = overflow;
        l.Text = text;
        if (color is { } c) l.Color = c;
        return l;
    }

    /// <summary>A touch area following the widget on the object.</summary>
    public static UIBoxCollider Collider(SceneObject o) => o.GetComponent<UIBoxCollider>() ?? o.AddComponent<UIBoxCollider>();

    /// <summary>
    /// A sprite button with a touch area and, when text is given, a child label "Label" with a soft shadow.
    /// </summary>
    public static UIButton Button(Transform parent, string name, string sprite, int width, int height, int depth,
        float x = 0f, float y = 0f, string? text = null, Action<SceneObject>? onClick = null, float fontSize = 30f)
    {
        var s = Sprite(parent, name, sprite, width, height, depth, x, y);
        Collider(s.Owner);
        var b = s.Owner.AddComponent<UIButton>();
        if (onClick is not null) b.Clicked += onClick;
        if (text is not null)
        {
            var l = Label(s.Transform, "Label", text, fontSize, width - 24, height - 16, depth + 2, 0f, 4f);
            l.Effect = UILabelEffect.Shadow;
            l.EffectColor = new Color(0f, 0f, 0f, 0.45f);
            l.EffectDistance = 2f;
        }
        return b;
    }

    /// <summary>The label a text <see cref="Button"/> made under <paramref name="button"/>.</summary>
    public static UILabel ButtonLabel(Transform button) =>
        button.Find("Label")?.Owner.GetComponent<UILabel>() ?? throw new InvalidOperationException($"{button.Owner.Name} has no label.");

    /// <summary>An icon-only button: the icon sprite itself is the touch area.</summary>
    public static UIButton IconButton(Transform parent, string name, string icon, int size, int depth, float x = 0f, float y = 0f,
        Action<SceneObject>? onClick = null)
    {
        var s = Sprite(parent, name, icon, size, size, depth, x, y);
        Collider(s.Owner);
        var b = s.Owner.AddComponent<UIButton>();
        if (onClick is not null) b.Clicked += onClick;
        return b;
    }

    /// <summary>
    /// A bar: the dark "bar" track with a filled "barFill" foreground in a colour; with <paramref name="draggable"/>
    /// a slider with a touch area and a thumb, else a progress bar.
    /// </summary>
    public static UIProgressBar Bar(Transform parent, string name, int width, int height, int depth, float x, float y,
        Color fill, bool draggable = false)
    {
        var track = Sprite(parent, name, "bar", width, height, depth, x, y);
        UIProgressBar bar = draggable ? track.Owner.AddComponent<UISlider>() : track.Owner.AddComponent<UIProgressBar>();
        var inset = Math.Max(2, height / 6);
        var fg = Sprite(track.Transform, "Fill", "barFill", width - 2 * inset, height - 2 * inset, depth + 1, color: fill);
        fg.Type = UISpriteType.Filled;
        fg.FillDirection = UIFillDirection.Horizontal;
        bar.Foreground = fg;
        if (!draggable) return bar;
        Collider(track.Owner);
        var thumb = Sprite(track.Transform, "Thumb", "sliderThumb", height + 24, height + 24, depth + 2);
        bar.Thumb = thumb.Transform;
        return bar;
    }

    /// <summary>
    /// A toggle on a sprite, with a checkmark-style child sprite shown while it is on; a group number above 0 makes
    /// the toggles sharing it exclusive.
    /// </summary>
    public static UIToggle Toggle(Transform parent, string name, string sprite, string onSprite, int width, int height, int depth,
        float x = 0f, float y = 0f, int group = 0)
    {
        var bg = Sprite(parent, name, sprite, width, height, depth, x, y);
        Collider(bg.Owner);
        var t = bg.Owner.AddComponent<UIToggle>();
        t.Group = group;
        t.ActiveSprite = Sprite(bg.Transform, "On", onSprite, width, height, depth + 1);
        return t;
    }

    /// <summary>
    /// A scrolling list: a clipping panel of the given size with a scroll view that its background's touch area
    /// drags, and a grid at its top left edge to put the rows in (give rows a touch area and a
    /// <see cref="UIDragScrollView"/> so dragging a row scrolls too).
    /// </summary>
    public static (UIScrollView View, UIGrid Grid) ScrollList(Transform parent, string name, int depth, float x, float y,
        int width, int height, UIScrollMovement movement, float cellWidth, float cellHeight)
    {
        var panel = ClipPanel(parent, name, depth, x, y, width, height);
        panel.Owner.AddComponent<UIWidget>().SetSize(width, height);
        Collider(panel.Owner);
        var view = panel.Owner.AddComponent<UIScrollView>();
        view.Movement = movement;
        var grid = Node(panel.Transform, "Grid", -width * 0.5f + cellWidth * 0.5f, height * 0.5f - cellHeight * 0.5f).AddComponent<UIGrid>();
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.Arrangement = movement == UIScrollMovement.Vertical ? UIGridArrangement.Vertical : UIGridArrangement.Horizontal;
        return (view, grid);
    }

    /// <summary>A full-screen touch area that swallows touches and draws nothing.</summary>
    public static UIWidget Blocker(Transform parent, string name, int depth)
    {
        var w = Widget(parent, name, UIRoot.DesignWidth, UIRoot.DesignHeight, depth);
        w.Owner.AddComponent<UIStretch>();
        Collider(w.Owner);
        return w;
    }

    /// <summary>A full-screen dark veil behind a dialog; it takes the touches it covers.</summary>
    public static UISprite Veil(Transform parent, string name, int depth, float alpha = 0.6f)
    {
        var s = Sprite(parent, name, "white", UIRoot.DesignWidth, UIRoot.DesignHeight, depth, color: new Color(0.03f, 0.05f, 0.1f, alpha));
        s.Type = UISpriteType.Simple;
        s.Owner.AddComponent<UIStretch>();
        Collider(s.Owner);
        return s;
    }

    /// <summary>
    /// The full-screen input area on a panel of its own at a low depth, below every control; its components get
    /// "OnPress" (bool) with the pointer in <see cref="UIEventSystem.LastTouchPosition"/>.
    /// </summary>
    public static UIWidget InputArea(Transform? parent, string name, int depth = -100)
    {
        var p = Panel(parent, name, depth);
        var w = p.Owner.AddComponent<UIWidget>();
        w.SetSize(UIRoot.DesignWidth, UIRoot.DesignHeight);
        p.Owner.AddComponent<UIStretch>();
        Collider(p.Owner);
        return w;
    }

    public static void SetPosition(SceneObject o, float x, float y) =>
        o.Transform.LocalPosition = new Vector3(x, y, o.Transform.LocalPosition.Z);
}
