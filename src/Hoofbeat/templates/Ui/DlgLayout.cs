using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The look shared by the game's dialogs, for their templates: a panel root with a dark veil that fades in,
/// a cream frame that pops up from nothing, an optional title ribbon or top icon, buttons and a corner close
/// button, and the input blocker the close sequence switches on. Each direct child carries at most one
/// tween, which the dialog framework holds back until the show animation.
/// </summary>
public static class DlgLayout
{
    public static readonly Color TextDark = Color.FromRgb(0x5A, 0x3A, 0x1E);
    public static readonly Color TitleOutline = Color.FromRgb(0x7A, 0x36, 0x08);
    public const float ShowTime = 0.28f;
    /// <summary>How far a title ribbon or top icon reaches above the frame.</summary>
    public const float TopRise = 52f;

    /// <summary>A dialog's root: a panel, the veil, the frame and the blocker; returns the root, the frame and the dialog.</summary>
    public static (SceneObject Root, Transform Frame, T Dlg) Create<T>(string name, int width, int height, float veilAlpha = 0.6f)
        where T : DlgBase, new()
    {
        var root = UIBuild.Panel(null, name, 0).Owner;
        var dlg = root.AddComponent<T>();
        // Grows with the UI scale as far as the window allows; the title ribbon or icon rises above the frame.
        root.AddComponent<UIFit>().Size = new Vector2(width, height + 2f * TopRise);

        var veil = UIBuild.Veil(root.Transform, "Veil", 0, veilAlpha);
        var fade = veil.Owner.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = veilAlpha;
        fade.Duration = ShowTime;
        fade.ResetToBeginning();

        var frame = UIBuild.Widget(root.Transform, "Frame", width, height, 1);
        var pop = frame.Owner.AddComponent<TweenScale>();
        pop.From = new Vector3(0.001f, 0.001f, 1f);
        pop.To = Vector3.One;
        pop.Duration = ShowTime;
        pop.Method = EaseKind.BackOut;
        pop.ResetToBeginning();
        UIBuild.Sprite(frame.Transform, "Bg", "panelCream", width, height, 2);
        return (root, frame.Transform, dlg);
    }

    /// <summary>An orange ribbon across the frame's top edge with a localised title.</summary>
    public static UILabel Title(Transform frame, int frameHeight, string key, int width = 360)
    {
        var y = frameHeight * 0.5f - 6f;
        UIBuild.Sprite(frame, "TitleBg", "titleRibbon", width, 76, 10, 0f, y);
        var l = UIBuild.Label(frame, "TxtTitle", "", 34f, width - 60, 54, 12, 0f, y + 2f, Color.White);
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = TitleOutline.WithAlpha(0.9f);
        l.EffectDistance = 2f;
        UILocalize.Attach(l, key);
        return l;
    }

    /// <summary>A round badge with an icon sitting on the frame's top edge.</summary>
    public static void TopIcon(Transform frame, int frameHeight, string icon)
    {
        var y = frameHeight * 0.5f;
        UIBuild.Sprite(frame, "IconBg", "btnRound", 104, 104, 10, 0f, y);
        UIBuild.Sprite(frame, "Icon", icon, 72, 72, 11, 0f, y + 2f);
    }

    /// <summary>The wrapped message in the middle of the frame.</summary>
    public static UILabel Message(Transform frame, string name, int width, int height, float y, float fontSize = 30f)
    {
        var l = UIBuild.Label(frame, name, "", fontSize, width, height, 6, 0f, y, TextDark);
        l.SpacingY = 4f;
        return l;
    }

    /// <summary>A text button bound to the dialog's close handler; its label shows a text key.</summary>
    public static UIButton CloseButton(Transform frame, DlgBase dlg, string name, string sprite, string key, float x, float y,
        int width = 220, int height = 84)
    {
        var b = UIBuild.Button(frame, name, sprite, width, height, 8, x, y, "", dlg.OnBtnClose, 32f);
        var label = UIBuild.ButtonLabel(b.Transform);
        label.Color = Color.White;
        UILocalize.Attach(label, key);
        return b;
    }

    /// <summary>
    /// A row of tabs over a page area: an inset background, and per tab a toggle of the group with an icon and a
    /// localised caption, carrying the <see cref="UITabPanel"/> that creates its pages. The pages are created under
    /// the returned node, so they centre on the page area.
    /// </summary>
    public static (Transform Pages, UITabPanel?[] Tabs) TabbedPages(Transform frame, float pageY, int pageWidth, int pageHeight,
        float tabY, int group, (string Name, string Page, string Icon, string Key)[] tabs)
    {
        var pages = UIBuild.Node(frame, "Tabs", 0f, pageY).Transform;
        UIBuild.Sprite(pages, "PageBg", "panelInset", pageWidth, pageHeight, 3);
        var result = new UITabPanel?[tabs.Length];
        var captions = new UILabel[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (name, page, icon, key) = tabs[i];
            var x = -pageWidth * 0.5f + 92f + 196f * i;
            var toggle = UIBuild.Toggle(pages, name, "tabOff", "tabOn", 190, 70, 6, x, tabY - pageY, group);
            UIBuild.Sprite(toggle.Transform, "Icon", icon, 44, 44, 9, -64f, 2f);
            var caption = UIBuild.Label(toggle.Transform, "TxtTab", "", 28f, 116, 44, 9, 26f, 2f, TextDark);
            // A long caption ("Upgrades") shrinks rather than running into the icon.
            caption.Overflow = UILabelOverflow.ShrinkContent;
            caption.MaxLineCount = 1;
            UILocalize.Attach(caption, key);
            captions[i] = caption;
            var tab = toggle.Owner.AddComponent<UITabPanel>();
            tab._Idx = i;
            tab._Panels = [page];
            result[i] = tab;
        }
        UITextPeers.Join(captions);
        return (pages, result);
    }

    /// <summary>A dark pill with a currency icon and its balance, which counts to new values.</summary>
    public static TweenNumberText Balance(Transform frame, string name, string icon, float x, float y)
    {
        var pill = UIBuild.Widget(frame, "frm" + name, 160, 52, 4, x, y).Transform;
        UIBuild.Sprite(pill, "Bg", "panelDark", 160, 52, 5);
        UIBuild.Sprite(pill, "Ico" + name, icon, 48, 48, 7, -68f, 1f);
        var label = RunScreenTemplates.Number(pill, "Txt" + name + "Count", 28f, 110, 40, 7, 14f, 1f);
        var count = label.Owner.AddComponent<TweenNumberText>();
        count.mLabel = label;
        return count;
    }

    /// <summary>The round "btnClose" in the frame's top right corner.</summary>
    public static UIButton CornerClose(Transform frame, DlgBase dlg, int width, int height) =>
        UIBuild.IconButton(frame, "btnClose", "close", 64, 20, width * 0.5f - 14f, height * 0.5f - 14f, dlg.OnBtnClose);
}
