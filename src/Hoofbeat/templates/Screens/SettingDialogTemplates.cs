/*
 * Builds the settings dialog and three of its pages: general, keys and how-to; the accessibility
 * and about pages come from their own template classes. Register ties the dialog and its pages to
 * resource paths, and the dialog's tabs hold only those paths, so a page is built apart from the
 * frame. Each page builder creates a parentless node, adds the page's component and stores in it
 * the controls it has to read or update. The how-to page is driven by a PlayButton controller,
 * which receives its rows as parallel arrays and must have them before any row is collapsed.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The settings dialog: a frame with tabs across its top, each showing a page made the first time it is shown:
/// General (volumes, language, full screen, pause on focus loss, record marker, ghost), Controls (the key of each
/// action), How to play (twelve expanding rows), Accessibility and About.
/// </summary>
public static class SettingDialogTemplates
{
    /// <summary>
    /// The same constants serve registration and the tab list, so a tab cannot point at a path that
    /// differs from the registered one.
    /// </summary>
    public const string GeneralPath = "Prefabs/Pnl/pfPnlSettingGeneral";
    public const string KeysPath = "Prefabs/Pnl/pfPnlSettingKeys";
    public const string HowToPath = "Prefabs/Pnl/pfPnlSettingHowTo";
    public const int Width = 960;
    public const int Height = 620;
    private const float TabFontSize = 28f;

    /// <summary>
    /// Runs parallel to sPages: entry i names the tab that opens page i. Reorder both together, and
    /// add to both, since the tab loop counts sPages and looks up the key by the same index.
    /// </summary>
    private static readonly string[] sTabKeys =
        ["pfDlgSetting_txtTabGeneral", "pfDlgSetting_txtTabControls", "pfDlgSetting_txtTabHowTo", "pfDlgSetting_txtTabAccess", "pfDlgSetting_txtTabAbout"];
    private static readonly string[] sPages = [GeneralPath, KeysPath, HowToPath, AccessPageTemplates.Path, AboutPageTemplates.Path];
    private static readonly string[] sHowToTitles =
    [
        "pfDlgSetting_txtHowTitle0", "pfDlgSetting_txtHowTitle1", "pfDlgSetting_txtHowTitle2", "pfDlgSetting_txtHowTitle3",
        "pfDlgSetting_txtHowTitle4", "pfDlgSetting_txtHowTitle5", "pfDlgSetting_txtHowTitle6", "pfDlgSetting_txtHowTitle7",
        "pfDlgSetting_txtHowTitle8", "pfDlgSetting_txtHowTitle9", "pfDlgSetting_txtHowTitle10", "pfDlgSetting_txtHowTitle11",
    ];
    /// <summary>
    /// One icon for each how-to row, in the order of sHowToTitles. Both need at least
    /// PlayButton.RowCount entries, or building the page runs out of range.
    /// </summary>
    private static readonly string[] sHowToIcons =
        ["arrowLeft", "arrowUp", "arrowDown", "shield", "pause", "magnet", "balloon", "x2", "spring", "star", "headStart", "pet"];

    /// <summary>
    /// The last two calls belong here because sPages also lists the accessibility and about paths,
    /// which those classes register themselves.
    /// </summary>
    internal static void Register()
    {
        Resources.Register(DlgSetting.Path, BuildDialog);
        Resources.Register(GeneralPath, BuildGeneral);
        Resources.Register(KeysPath, BuildKeys);
        Resources.Register(HowToPath, BuildHowTo);
        AccessPageTemplates.Register();
        AboutPageTemplates.Register();
    }

    private static SceneObject BuildDialog()
    {
        var (root, frame, dlg) = DlgLayout.Create<DlgSetting>("pfDlgSetting", Width, Height);
        DlgLayout.Title(frame, Height, "pfDlgSetting_txtTitle");
        var tabs = new UITabPanel[sPages.Length];
        var labels = new UILabel[sPages.Length];
        // The tabs share the frame's width, each at most 260 wide.
        var step = MathF.Min(280f, (Width - 40f) / sPages.Length);
        // Five pages give a step of 920 / 5 = 184 and tabs 164 wide, with 20 between neighbours.
        // With three pages the share would be about 306, so the cap of 280 would apply.
        var tabWidth = (int)step - 20;
        for (var i = 0; i < sPages.Length; i++)
        {
            // Centres the row of tabs on the frame: with five, the centres are -368, -184, 0, 184
            // and 368.
            var x = (i - (sPages.Length - 1) * 0.5f) * step;
            var toggle = UIBuild.Toggle(frame, "btnTab" + i, "tabOff", "tabOn", tabWidth, 70, 6, x, Height * 0.5f - 96f, group: 14);
            var label = UIBuild.Label(toggle.Transform, "Label", "", TabFontSize, tabWidth - 20, 48, 8, 0f, 2f, DlgLayout.TextDark);
            label.MaxLineCount = 1;
            UILocalize.Attach(label, sTabKeys[i]);
            labels[i] = label;
            toggle.Owner.AddComponent<UIButton>().HoverScale = 1f;
            var tab = toggle.Owner.AddComponent<UITabPanel>();
            tab._Idx = i;
            // The tab is given the page's path rather than a built page.
            tab._Panels = [sPages[i]];
            tabs[i] = tab;
        }
        dlg._Tabs = tabs;
        // Joined after the loop, once every entry of the array holds a label.
        UITextPeers.Join(labels);
        UIBuild.Sprite(frame, "TabLine", "line", Width - 60, 6, 5, 0f, Height * 0.5f - 134f, DlgLayout.TextDark.WithAlpha(0.35f));
        DlgLayout.CornerClose(frame, dlg, Width, Height);
        return root;
    }

    /// <summary>
    /// Rows run downward from y = 130 to -266, about 66 apart. The component receives each control
    /// it works with; captions are localised here and not handed over.
    /// </summary>
    private static SceneObject BuildGeneral()
    {
        var page = UIBuild.Node(null, "pfPnlSettingGeneral");
        var pnl = page.AddComponent<PnlSettingGeneral>();
        var t = page.Transform;
        pnl._SldMusic = VolumeRow(t, "MusicScroll", "music", "pfDlgSetting_txtMusic", 130f, Color.FromRgb(0x5E, 0xA8, 0xF0));
        pnl._SldSound = VolumeRow(t, "SoundScroll", "sound", "pfDlgSetting_txtSound", 64f, Color.FromRgb(0x7B, 0xE0, 0x5A));

        // The caption ends at -90 and the button begins at -30. This is the one choice whose label
        // the page also keeps.
        RowLabel(t, "TxtLangName", "lang", "pfDlgSetting_txtLang", -2f);
        (pnl._BtnLang, pnl._TxtLang) = ChoiceButton(t, "btnLang", 360, 66, 150f, -2f, 30f);

        // Frame cap and render scale share a row.
        ChoiceLabel(t, "TxtFrameCap", "pfDlgSetting_txtFrameCap", -340f, 170);
        (pnl._BtnFrameCap, _) = ChoiceButton(t, "btnFrameCap", 190, 56, -65f, -70f, 28f);
        // From left to right the shared row has a label from -340 to -170, a button from -160 to
        // 30, a label from 60 to 240 and a button from 255 to 425. A wider label or button needs
        // the others moved.
        ChoiceLabel(t, "TxtRenderScale", "pfDlgSetting_txtRenderScale", 60f, 180);
        (pnl._BtnRenderScale, _) = ChoiceButton(t, "btnRenderScale", 170, 56, 340f, -70f, 28f);

        pnl._TglFullScreen = ToggleRow(t, "tglFullScreen", "pfDlgSetting_txtFullScreen", -138f);
        pnl._TglPauseOnFocus = ToggleRow(t, "tglPauseOnFocus", "pfDlgSetting_txtPauseOnFocus", -202f);
        pnl._TglRecordMarker = ToggleRow(t, "tglRecordMarker", "pfDlgSetting_txtRecordMarker", -266f, 0f, 340);
        // Shifted by 420, the second box spans 12 to 68, just past the first label, which at 340
        // wide ends at 0. With the default width of 640 that label would run under this box.
        pnl._TglGhost = ToggleRow(t, "tglGhost", "pfDlgSetting_txtGhost", -266f, 420f, 340);
        return page;
    }

    /// <summary>A white button showing the current choice, with the arrow of its drop-down list.</summary>
    private static (UIButton, UILabel) ChoiceButton(Transform t, string name, int width, int height, float x, float y, float fontSize)
    {
        // The button is created with empty text but still has a label child, which is fetched
        // below, recoloured for the white background and returned so that the page can write the
        // current choice into it.
        var button = UIBuild.Button(t, name, "btnWhite", width, height, 8, x, y, "", fontSize: fontSize);
        button.HoverScale = 1f;
        var label = button.Owner.GetComponentInChildren<UILabel>()!;
        label.Color = DlgLayout.TextDark;
        label.Effect = UILabelEffect.None;
        UIBuild.Sprite(button.Transform, "Arrow", "arrowDown", 26, 26, 10, width * 0.5f - 28f, 2f, DlgLayout.TextDark);
        return (button, label);
    }

    /// <summary>A choice's name, left-aligned from its left edge.</summary>
    private static void ChoiceLabel(Transform t, string name, string key, float left, int width)
    {
        // Labels are placed by their centre, so half the width is added to turn the wanted left
        // edge into a position.
        var l = UIBuild.Label(t, name, "", 28f, width, 50, 6, left + width * 0.5f, -70f, DlgLayout.TextDark);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
    }

    /// <summary>An icon and a label at the left of a row.</summary>
    private static void RowLabel(Transform t, string name, string icon, string key, float y)
    {
        UIBuild.Sprite(t, name + "Icon", icon, 56, 56, 6, -380f, y);
        var l = UIBuild.Label(t, name, "", 30f, 250, 50, 6, -215f, y, DlgLayout.TextDark);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
    }

    /// <summary>
    /// Combines a captioned icon with a draggable bar. The cast relies on Bar returning a UISlider
    /// when draggable is true; any other type would throw here, while the page is being built.
    /// </summary>
    private static UISlider VolumeRow(Transform t, string name, string icon, string key, float y, Color fill)
    {
        RowLabel(t, "Txt" + name, icon, key, y);
        return (UISlider)UIBuild.Bar(t, name, 420, 34, 8, 180f, y, fill, draggable: true);
    }

    /// <summary>A check box and its label; two short ones share a row, the second shifted right.</summary>
    private static UIToggle ToggleRow(Transform t, string name, string key, float y, float shift = 0f, int width = 640)
    {
        var toggle = UIBuild.Toggle(t, name, "checkBox", "check", 56, 56, 8, -380f + shift, y);
        var l = UIBuild.Label(t, "Txt" + name, "", 30f, width, 50, 6, -340f + shift + width * 0.5f, y, DlgLayout.TextDark);
        l.Alignment = UITextAlignment.Left;
        UILocalize.Attach(l, key);
        return toggle;
    }

    /// <summary>
    /// Makes one row per action and one button per key slot. The loop depends on GameAction running
    /// without gaps from left up to count, which is an end mark and not an action.
    /// </summary>
    private static SceneObject BuildKeys()
    {
        var page = UIBuild.Node(null, "pfPnlSettingKeys");
        var pnl = page.AddComponent<PnlSettingKeys>();
        var t = page.Transform;
        var hint = UIBuild.Label(t, "TxtBindHint", "", 22f, 860, 34, 6, 0f, 150f, DlgLayout.TextDark.WithAlpha(0.8f));
        UILocalize.Attach(hint, "pfDlgSetting_txtBindHint");
        // A flat table with the slots of one action side by side. With two slots, for example,
        // action 3 would own entries 6 and 7. PnlSettingKeys has to use the same formula to find a
        // label.
        var labels = new UILabel[(int)GameAction.count * KeyBindings.Slots];
        for (var a = GameAction.left; a < GameAction.count; a++)
        {
            // Rows are 52 apart: action 0 is at 102 and action 5 at -158, above the message line
            // at -234. More actions would soon run into it.
            var y = 102f - (int)a * 52f;
            var name = UIBuild.Label(t, "TxtAct" + (int)a, KeyNames.Of(a), 28f, 300, 46, 6, -250f, y, DlgLayout.TextDark);
            name.Alignment = UITextAlignment.Left;
            UILocalize.Attach(name, ActionKey(a));
            for (var slot = 0; slot < KeyBindings.Slots; slot++)
            {
                // Only the first slot of back is locked; any further slot of that action can be
                // bound like the rest.
                var fixedKey = a == GameAction.back && slot == 0;
                // The name comes from the panel's own helper, so both sides agree on what a key's
                // button is called. A locked slot gets no handler at all.
                var b = UIBuild.Button(t, PnlSettingKeys.KeyButtonName(a, slot), fixedKey ? "btnGrey" : "btnWhite", 230, 48, 8,
                    90f + slot * 250f, y, "", fixedKey ? null : pnl.OnClickKey, 26f);
                b.HoverScale = 1f;
                var l = b.Owner.GetComponentInChildren<UILabel>()!;
                l.Color = fixedKey ? Color.White : DlgLayout.TextDark;
                l.Effect = UILabelEffect.None;
                // Escape stays back's key: its slot is shown but takes no clicks.
                if (fixedKey) b.Owner.GetComponent<UIBoxCollider>()!.Enabled = false;
                // The locked slot's label is stored as well, so the table has no holes and that
                // key can still be printed.
                labels[(int)a * KeyBindings.Slots + slot] = l;
            }
        }
        pnl._TxtKeys = labels;
        pnl._TxtMessage = UIBuild.Label(t, "TxtBindMessage", "", 24f, 560, 64, 6, -140f, -234f, Color.FromRgb(0xB0, 0x3A, 0x12));
        pnl._TxtMessage.Alignment = UITextAlignment.Left;
        var defaults = UIBuild.Button(t, "btnDefaults", "btnOrange", 260, 60, 8, 300f, -234f, "", pnl.OnClickDefaults, 26f);
        defaults.Owner.GetComponentInChildren<UILabel>()!.Color = Color.White;
        UILocalize.Attach(defaults.Owner.GetComponentInChildren<UILabel>()!, "pfDlgSetting_txtDefaults");
        return page;
    }

    /// <summary>
    /// Back is reached through the default arm, so a newly added action would be captioned as back
    /// until it gets an arm of its own.
    /// </summary>
    private static string ActionKey(GameAction a) => a switch
    {
        GameAction.left => "uiActLeft",
        GameAction.right => "uiActRight",
        GameAction.jump => "uiActJump",
        GameAction.roll => "uiActRoll",
        GameAction.shield => "uiActShield",
        _ => "uiActBack",
    };

    /// <summary>
    /// Builds a clipped, vertically scrolling list of rows that expand on a click. The controller
    /// is made before the rows because each row subscribes to its BtnClick.
    /// </summary>
    private static SceneObject BuildHowTo()
    {
        var page = UIBuild.Node(null, "pfPnlSettingHowTo");
        page.AddComponent<PanelBase>();
        const int listW = 600, listH = 430;
        var clip = UIBuild.ClipPanel(page.Transform, "HowToList", 1, 0f, -50f, listW, listH);
        clip.Owner.AddComponent<UIWidget>().SetSize(listW, listH);
        UIBuild.Collider(clip.Owner);
        var view = clip.Owner.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Vertical;
        view.DisableDragIfFits = true;
        clip.Owner.AddComponent<UIFollowFocus>();
        // The list's origin sits 6 units below the top of the clip area, at 209, and rows hang
        // down from it since their pivot is at the top.
        var list = UIBuild.Node(clip.Transform, "Rows", 0f, listH * 0.5f - 6f);
        list.AddComponent<RowStack>();
        var controller = page.AddComponent<PlayButton>();
        // Five parallel arrays, all indexed by row. The controller gets them in one go after the
        // loop has filled them.
        var rows = new TweenButton[PlayButton.RowCount];
        var arrows = new TweenButton[PlayButton.RowCount];
        var bodies = new UIBoxCollider[PlayButton.RowCount];
        var arrowBoxes = new UIBoxCollider[PlayButton.RowCount];
        var descs = new UILabel[PlayButton.RowCount];
        for (var i = 0; i < PlayButton.RowCount; i++)
            (rows[i], arrows[i], bodies[i], arrowBoxes[i], descs[i]) = HowToRow(list.Transform, controller, i);
        controller._TweenObj0 = rows;
        controller._TweenObj1 = arrows;
        controller._BoxCollider = bodies;
        controller._BoxCollider1 = arrowBoxes;
        controller._Descs = descs;
        // The call passes just an index, so the controller can find the row only through the
        // arrays assigned above; keep this after them.
        for (var i = 0; i < PlayButton.RowCount; i++) controller.SetCollapsedGeometry(i);
        return page;
    }

    /// <summary>
    /// One row: its top edge at its origin, a title with its icon, and a description that fades in as the row grows.
    /// The row body and its arrow are both "Down" + the row (the first body "frmScore").
    /// </summary>
    private static (TweenButton, TweenButton, UIBoxCollider, UIBoxCollider, UILabel) HowToRow(Transform list, PlayButton controller, int i)
    {
        var bg = UIBuild.Sprite(list, i == 0 ? "frmScore" : "Down" + i, "panelWhite", 520, PlayButton.CollapsedHeight, 2, -5f, 0f);
        // With the pivot at the top, the height tween moves only the lower edge, and the icon,
        // title and arrow, placed from the top, stay where they are.
        bg.Pivot = UIPivot.Top;
        var grow = bg.Owner.AddComponent<TweenHeight>();
        grow.From = PlayButton.CollapsedHeight;
        // The expanded height depends on the row, and the description's height below is derived
        // from the same number, so the text box fits the grown panel.
        grow.To = PlayButton.ExpandedHeight(i);
        grow.Duration = 0.25f;
        grow.Method = EaseKind.EaseOut;
        Idle(grow);
        var body = UIBuild.Collider(bg.Owner);
        var button = bg.Owner.AddComponent<UIButton>();
        button.HoverScale = 1f;
        button.Clicked += controller.BtnClick;
        // Body and arrow each have a collider of their own, so both get this component to let a
        // drag that starts on them scroll the list.
        bg.Owner.AddComponent<UIDragScrollView>();
        var row = bg.Owner.AddComponent<TweenButton>();

        UIBuild.Sprite(bg.Transform, "Icon", sHowToIcons[i], 64, 64, 4, -215f, -50f);
        // Taller than its line, so a larger text size has room to print it larger.
        var title = UIBuild.Label(bg.Transform, "TxtTitle", "", 30f, 330, 66, 4, -10f, -50f, DlgLayout.TextDark);
        title.Alignment = UITextAlignment.Left;
        UILocalize.Attach(title, sHowToTitles[i]);
        var desc = UIBuild.Label(bg.Transform, "TxtDesc", "", 22f, 480, PlayButton.DescHeight(PlayButton.ExpandedHeight(i)), 4, 0f, -95f,
            Color.FromRgb(0x44, 0x55, 0x66));
        desc.Pivot = UIPivot.Top;
        desc.Alignment = UITextAlignment.Left;
        desc.SpacingY = 3f;
        // Invisible from the start, as the text box reaches below the title, into space the
        // collapsed row does not cover.
        desc.Alpha = 0f;
        var show = desc.Owner.AddComponent<TweenAlpha>();
        show.From = 0f;
        show.To = 1f;
        show.Duration = 0.25f;
        Idle(show);
        // The description has no localisation key attached here; HowToText is told only which row
        // it belongs to.
        desc.Owner.AddComponent<HowToText>().Row = i;

        // The arrow is a second click target with the same handler as the body. The turn below is
        // put on its icon child, so the node with the collider does not rotate.
        var arrowNode = UIBuild.Node(bg.Transform, "Down" + i, 220f, 0f);
        var arrowBox = UIBuild.Collider(arrowNode);
        arrowNode.AddComponent<UIButton>().Clicked += controller.BtnClick;
        arrowNode.AddComponent<UIDragScrollView>();
        var arrow = arrowNode.AddComponent<TweenButton>();
        var icon = UIBuild.Sprite(arrowNode.Transform, "Icon", "arrowDown", 40, 40, 5, 0f, -50f, DlgLayout.TextDark.WithAlpha(0.8f));
        var turn = icon.Owner.AddComponent<TweenRotation>();
        turn.To = 180f;
        // Growth, fade and turn all last 0.25 s, so they end together when started together;
        // change the three durations as one.
        turn.Duration = 0.25f;
        Idle(turn);
        return (row, arrow, body, arrowBox, desc);
    }

    // Tweens play once enabled: a row stays collapsed until it is clicked.
    private static void Idle(UITweener tween)
    {
        // Rewinds before switching off, so that the tween rests at its start and not somewhere
        // along the way.
        tween.ResetToBeginning();
        tween.Enabled = false;
    }
}
