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
