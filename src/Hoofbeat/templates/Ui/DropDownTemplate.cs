using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// "Prefabs/Dlg/pfDropDownList": a white card with a clipping, scrolling window for the rows, the highlight
/// under the hovered row and a thin scroll bar on the right. Sizes are set by <see cref="MRDropDownList.Init"/>.
/// </summary>
public static class DropDownTemplate
{
    private static readonly Color Highlight = Color.FromRgb(0xFF, 0xC4, 0x5C);

    internal static void Register() => Resources.Register(MrPopUp.ListPath, Build);

    private static SceneObject Build()
    {
        var root = UIBuild.Panel(null, "pfDropDownList", 0).Owner;
        var list = root.AddComponent<MRDropDownList>();

        var bg = UIBuild.Sprite(root.Transform, "BackGround", "panelWhite", 100, 100, 0, 0f, list.padding.Y);
        bg.Pivot = UIPivot.TopLeft;
        // Clicks between the rows stay on the list instead of reaching the controls under it.
        UIBuild.Collider(bg.Owner);
        list._BackGround = bg;

        var clip = UIBuild.Panel(root.Transform, "Panel", 1);
        clip.Clipping = UIClipping.Rect;
        var view = clip.Owner.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        view.DisableDragIfFits = true;
        list._Panel = clip;
        list._Parent = clip.Transform;

        var highlight = UIBuild.Sprite(clip.Transform, "HighLight", "white", 100, 30, 1, color: Highlight.WithAlpha(0.55f));
        highlight.Pivot = UIPivot.TopLeft;
        list._HighLight = highlight;

        var track = UIBuild.Sprite(root.Transform, "ScrBar", "bar", 12, 100, 3);
        var bar = track.Owner.AddComponent<UIScrollBar>();
        bar.Direction = UIBarDirection.TopToBottom;
        UIBuild.Collider(track.Owner);
        var thumb = UIBuild.Sprite(track.Transform, "ScrFg", "barFill", 10, 30, 4, color: Color.FromRgb(0xF0, 0x8A, 0x1C));
        bar.Foreground = thumb;
        view.VerticalScrollBar = bar;
        list._ScrBar = bar;
        list._ScrBg = track;
        list._ScrFg = thumb;
        return root;
    }
}
