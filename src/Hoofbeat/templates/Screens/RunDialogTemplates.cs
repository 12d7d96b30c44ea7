/*
 * Builds the three dialogs that interrupt or end a run: pause, the rebirth offer and the result.
 * Register ties each dialog's path to its builder; a builder gets root, frame and dialog component
 * from DlgLayout.Create, fills the frame and returns the root. Parts the dialog works with later,
 * such as value labels, the countdown pie and hidden buttons, are stored in fields of its
 * component, so moving or dropping a part here affects the dialog class too. Value labels start
 * with empty text. Positions are offsets from the parent's centre, with y growing upward.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The pause, rebirth and result dialogs, in the look of the game's other dialogs.</summary>
public static class RunDialogTemplates
{
    /// <summary>The extra offers of the rebirth dialog, by their index in its list.</summary>
    public static readonly string[] ExtraOfferNames = ["btnWatchADs", "btnWatchVideo", "btnVisitSite"];

    // Each offer is a free second chance, worded a little differently.
    private static readonly string[] sExtraOfferKeys = ["pfDlgRebirth_txtOffer0", "pfDlgRebirth_txtOffer1", "pfDlgRebirth_txtOffer2"];

    /// <summary>UI units per metre of the result dialog's riding preview.</summary>
    public const float PreviewScale = 120f;

    /// <summary>
    /// Reached through RunScreenTemplates.Register. It passes the builder methods themselves, so no
    /// dialog is built at this point.
    /// </summary>
    internal static void Register()
    {
        Resources.Register(DlgPause.Path, BuildPause);
        Resources.Register(DlgRebirth.Path, BuildRebirth);
        Resources.Register(DlgResult.Path, BuildResult);
    }

    /// <summary>A button with an icon to the left of its localised text.</summary>
    private static UIButton IconTextButton(Transform frame, string name, string sprite, string icon, string key, float x, float y,
        int width, int height, Action<SceneObject> onClick, float fontSize = 32f)
    {
        var b = UIBuild.Button(frame, name, sprite, width, height, 8, x, y, "", onClick, fontSize);
        // The button is made with empty text; its label is fetched and restyled here because the
        // words come from the key attached below.
        var label = UIBuild.ButtonLabel(b.Transform);
        label.Color = Color.White;
        // Icon and label share the width. At 236 by 88 the icon is 54 wide, centred at -74, and
        // ends at -47; the label is 146 wide, centred at 28, and starts at -45. A much narrower
        // button would leave the label almost no room.
        label.Width = width - 90;
        // Two lines of a longer offer ("Free second chance") sit in the middle, clear of the button's edge.
        label.Height = height - 20;
        label.SpacingY = 0f;
        label.Transform.LocalPosition = new Vector3(28f, 2f, 0f);
        UILocalize.Attach(label, key);
        UIBuild.Sprite(b.Transform, "Icon", icon, height - 34, height - 34, 10, -width * 0.5f + 44f, 3f);
        return b;
    }

    /// <summary>
    /// Resume and home both call OnBtnClose, so only the scene object passed to it can tell the two
    /// clicks apart; take care when renaming either button.
    /// </summary>
    private static SceneObject BuildPause()
    {
        const int w = 600, h = 440;
        var (root, frame, dlg) = DlgLayout.Create<DlgPause>("pfDlgPause", w, h);
        DlgLayout.Title(frame, h, "pfDlgPause_txtTitle");
        IconTextButton(frame, "btnResume", "btnGreen", "play", "pfDlgPause_txtResume", 0f, 56f, 380, 104, dlg.OnBtnClose, 40f).IsDefault = true;
        // At 236 wide and 122 to either side of the centre, the lower two buttons leave a gap of 8
        // between them.
        IconTextButton(frame, "btnSmallHome", "btnOrange", "home", "pfDlgPause_txtHome", -122f, -98f, 236, 88, dlg.OnBtnClose);
        IconTextButton(frame, "btnSet", "btnBlue", "settings", "pfDlgPause_txtSetting", 122f, -98f, 236, 88, dlg.OnClickSetting);
        DlgLayout.CornerClose(frame, dlg, w, h);
        return root;
    }

    /// <summary>
    /// Lays out the countdown on the left, the gem counts on the right and the choices below.
    /// Rebirth, the extra offers and the corner close all report to OnBtnClose.
    /// </summary>
    private static SceneObject BuildRebirth()
    {
        const int w = 680, h = 460;
        var (root, frame, dlg) = DlgLayout.Create<DlgRebirth>("pfDlgRebirth", w, h);
        DlgLayout.Title(frame, h, "pfDlgRebirth_txtTitle", 400);

        // The countdown: a pie that empties around a heart.
        const float cx = -170f, cy = 34f;
        UIBuild.Sprite(frame, "CoolBg", "circle", 200, 200, 4, cx, cy, RunScreenTemplates.Ink.WithAlpha(0.85f)).Type = UISpriteType.Simple;
        // Depths 4 to 7 stack the dark disc, this pie, the rim and the heart. Only the pie is kept
        // in the dialog, as the other three do not change with the countdown.
        dlg.rebrithCoolTmSprite = UIBuild.FilledSprite(frame, "SprCoolTm", "circle", 184, 184, 5, UIFillDirection.Radial360, cx, cy,
            Color.FromRgb(0xFF, 0x6B, 0x5A));
        UIBuild.Sprite(frame, "CoolRim", "ring", 206, 206, 6, cx, cy);
        UIBuild.Sprite(frame, "IcoHeart", "heart", 96, 96, 7, cx, cy + 2f);

        GemRow(frame, "KeepGem", "pfDlgRebirth_txtKeepGem", 96f, out var keep);
        GemRow(frame, "RequireGem", "pfDlgRebirth_txtRequireGem", 4f, out var require);
        // The first row holds the gems the player has and the second those the rebirth costs;
        // swapping the two fields would still compile.
        dlg.keepGemLabel = keep;
        dlg.requireGemLabel = require;

        var rebirth = IconTextButton(frame, "btnRebirth", "btnGreen", "gem", "pfDlgRebirth_txtRebirth", 150f, -146f, 280, 96, dlg.OnBtnClose, 36f);
        rebirth.IsDefault = true;
        // Space raises the shield while riding: tapped on as the hero falls, it must not spend gems.
        rebirth.EnterOnly = true;
        dlg._ExtraBtns = new SceneObject?[ExtraOfferNames.Length];
        // The offers occupy one and the same place, left of the rebirth button, so they start
        // inactive and at most one should be switched on at a time. Index i links the name, the
        // text key and the entry in _ExtraBtns: a new offer needs an entry in both arrays at the
        // top, or the key lookup runs out of range.
        for (var i = 0; i < ExtraOfferNames.Length; i++)
        {
            var offer = IconTextButton(frame, ExtraOfferNames[i], "btnPurple", "heart", sExtraOfferKeys[i], -150f, -146f,
                280, 96, dlg.OnBtnClose, 26f);
            offer.Owner.SetActive(false);
            dlg._ExtraBtns[i] = offer.Owner;
        }
        // Giving up: the run ends and its result follows.
        UIBuild.IconButton(frame, "bg", "close", 64, 20, w * 0.5f - 14f, h * 0.5f - 14f, dlg.OnBtnClose);
        return root;
    }

    /// <summary>
    /// Adds one inset row on the right half of the dialog. The caption is localised here, while the
    /// number's label goes back through the out parameter for the dialog to fill.
    /// </summary>
    private static void GemRow(Transform frame, string name, string key, float y, out UILabel value)
    {
        var row = UIBuild.Widget(frame, name, 300, 76, 4, 150f, y).Transform;
        UIBuild.Sprite(row, "Bg", "panelInset", 300, 76, 5);
        var caption = UIBuild.Label(row, "TxtCaption", "", 26f, 170, 40, 7, -50f, 0f, DlgLayout.TextDark);
        caption.Alignment = UITextAlignment.Left;
        UILocalize.Attach(caption, key);
        UIBuild.Sprite(row, "IcoGem", "gem", 44, 44, 7, 70f, 0f);
        value = UIBuild.Label(row, "TxtValue", "", 34f, 56, 44, 7, 126f, 1f, DlgLayout.TextDark);
        value.Alignment = UITextAlignment.Left;
    }

    private static SceneObject BuildResult()
    {
        const int w = 960, h = 580;
        var (root, frame, dlg) = DlgLayout.Create<DlgResult>("pfDlgResult", w, h);
        DlgLayout.Title(frame, h, "pfDlgResult_txtTitle", 420);

        // The stage on the left where the hero rides the pet.
        UIBuild.Sprite(frame, "Stage", "panelBlue", 340, 400, 3, -280f, 10f);
        UIBuild.Sprite(frame, "StageGlow", "glow", 300, 120, 4, -280f, -140f, Color.White.WithAlpha(0.5f));
        // The pivot stands near the foot of the stage, 40 units above its lower edge at -190, so
        // models placed at its origin rise into the panel. Its scale turns metres into UI units.
        var pivot = UIBuild.Node(frame, "Pivot3D", -280f, -150f).Transform;
        pivot.LocalScale = new Vector3(PreviewScale, PreviewScale, PreviewScale);
        pivot.LocalRotation = MathUtil.FromEuler(new Vector3(0f, 120f, 0f));
        dlg._Pivot3D = pivot;
        // The riding models draw here in the dialog's paint order (the pivot's scale makes this about 360 px).
        var models = pivot.Owner.AddComponent<UIModel>();
        // Depth 6 puts the riders in front of the stage at 3 and its glow at 4.
        models.Depth = 6;
        models.SetSize(3, 3);

        // The six rows share this x and step down by 62 units, from 184 to -126; as each is 58
        // high, 4 units stay free between them.
        const float x = 160f;
        dlg._TxtDist = Row(frame, "Dist", "pfDlgResult_txtDist", x, 184f, "flag");
        dlg._TxtMultiplier = Row(frame, "Multiplier", "pfDlgResult_txtMultiplier", x, 122f, "star");
        dlg._TxtScore = Row(frame, "Score", "pfDlgResult_txtScore", x, 60f, "trophy");
        dlg._TxtBest = Row(frame, "Best", "pfDlgResult_txtBest", x, -2f, "crown");
        const float coinY = -64f;
        var coin = Row(frame, "Coin", "pfDlgResult_txtCoin", x, coinY, "coin");
        // The coin row needs space for an added amount, so its value is narrowed from 200 to 150
        // and moved left. It now ends at x + 155, the plus sign begins at x + 162 and the added
        // coins at x + 185.
        coin.Width = 150;
        coin.Transform.LocalPosition = new Vector3(x + 80f, coinY + 1f, 0f);
        // The number tween sits on the label's own object but must be given the label explicitly.
        // The dialog keeps the tween, not the label, for both coin amounts.
        dlg._TxtCoin = coin.Owner.AddComponent<TweenNumberText>();
        dlg._TxtCoin.mLabel = coin;
        var green = Color.FromRgb(0x2E, 0x9B, 0x32);
        var add = UIBuild.Label(frame, "TxtAddCoin", "", 28f, 90, 40, 8, x + 230f, coinY + 1f, green);
        add.Alignment = UITextAlignment.Left;
        UIBuild.Label(frame, "TxtPlus", "+", 28f, 20, 40, 8, x + 172f, coinY + 1f, green);
        dlg._TxtAddCoin = add.Owner.AddComponent<TweenNumberText>();
        dlg._TxtAddCoin.mLabel = add;
        dlg._TxtGem = Row(frame, "Gem", "pfDlgResult_txtGem", x, -126f, "gem");

        var record = UIBuild.Node(frame, "NewRecord", -380f, 200f);
        record.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(0f, 0f, 12f));
        var shine = UIBuild.Sprite(record.Transform, "Shine", "glow", 170, 170, 9, color: RunScreenTemplates.Gold.WithAlpha(0.8f));
        // The glow swings between 85% and 115% of its size, about 145 to 196 units. The tween is
        // off and the whole badge is inactive below, so the dialog has to switch on both to show
        // it pulsing.
        var share = shine.Owner.AddComponent<TweenScale>();
        share.From = new Vector3(0.85f, 0.85f, 1f);
        share.To = new Vector3(1.15f, 1.15f, 1f);
        share.Duration = 0.5f;
        share.Style = UITweenStyle.PingPong;
        share.Method = EaseKind.EaseInOut;
        share.Decorative = true;
        share.Enabled = false;
        dlg._Share = share;
        UIBuild.Sprite(record.Transform, "Badge", "titleRibbon", 190, 60, 10);
        var recordText = RunScreenTemplates.Number(record.Transform, "TxtNewRecord", 26f, 170, 40, 11, 0f, 2f);
        UILocalize.Attach(recordText, "pfDlgResult_txtNewRecord");
        record.SetActive(false);
        dlg._NewRecord = record;

        // The button's centre lies at -216 and its top at -170, which clears the gem row's lower
        // edge at -155.
        DlgLayout.CloseButton(frame, dlg, "btnContinue", "btnGreen", "pfDlgResult_txtContinue", x, -h * 0.5f + 74f, 300, 92).IsDefault = true;
        DlgLayout.CornerClose(frame, dlg, w, h);
        return root;
    }

    /// <summary>A row of the summary: icon, caption on the left, the value on the right; returns the value's label.</summary>
    private static UILabel Row(Transform frame, string name, string key, float x, float y, string icon)
    {
        // Object names are built from the row's name: "Dist" gives "DistBg", "IcoDist",
        // "TxtDistCaption" and "TxtDist". The last is the value, the only part returned.
        UIBuild.Sprite(frame, name + "Bg", "panelInset", 440, 58, 5, x + 40f, y);
        UIBuild.Sprite(frame, "Ico" + name, icon, 42, 42, 7, x - 152f, y);
        var caption = UIBuild.Label(frame, "Txt" + name + "Caption", "", 26f, 170, 40, 7, x - 40f, y, DlgLayout.TextDark);
        caption.Alignment = UITextAlignment.Left;
        UILocalize.Attach(caption, key);
        var value = UIBuild.Label(frame, "Txt" + name, "", 32f, 200, 44, 8, x + 150f, y + 1f, DlgLayout.TextDark);
        value.Alignment = UITextAlignment.Right;
        return value;
    }
}
