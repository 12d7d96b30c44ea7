using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The run's resources: the HUD of the run screen and the pause, rebirth and result dialogs. The HUD keeps to
/// the screen's edges with anchors: pause and the pickup timers on the left, score and coins top right, the
/// multiplier at the top centre, the two offers bottom left and the shield bottom right. The corners grow with
/// the text size; the multiplier and the captions between them give way.
/// </summary>
public static class RunScreenTemplates
{
    /// <summary>
    /// Gold and Ink also colour parts of the result and rebirth dialogs, so a change here shows
    /// there too.
    /// </summary>
    public static readonly Color Gold = Color.FromRgb(0xFF, 0xD8, 0x4A);
    public static readonly Color Ink = Color.FromRgb(0x1B, 0x22, 0x38);

    // How far each corner reaches in from its side of the screen, in its own units.
    private const float PauseReach = 104f;
    private const float TimersReach = 194f;
    private const float CountersReach = 344f;
    private const float CoinsReach = 274f;
    private const float OffersReach = 304f;
    private const float ShieldReach = 164f;

    public static void Register()
    {
        Resources.Register(AvtGame.Path, BuildAvtGame);
        RunDialogTemplates.Register();
        RunShotScenes.Register();
    }

    private static SceneObject BuildAvtGame()
    {
        var root = UIBuild.Panel(null, "pfAvtGame", 0).Owner;
        var avt = root.AddComponent<AvtGame>();
        var counters = BuildCounters(root.Transform, avt);
        var timers = BuildTimers(root.Transform, avt);
        BuildMultiplier(ScaledCorner.Between(root.Transform, "Top", UIPivot.Top, new Vector2(-200f, 190f), 110f,
            timers, PauseReach, counters, CountersReach), avt);
        // Below the multiplier, where the timers and the coins reach further in.
        BuildRecordBanner(ScaledCorner.Between(root.Transform, "TopRecord", UIPivot.Top, new Vector2(-200f, 200f), 215f,
            timers, TimersReach, counters, CoinsReach), avt);
        var shield = BuildShield(root.Transform, avt);
        var offers = BuildOffers(root.Transform, avt);
        BuildResumeCount(root.Transform, avt);
        SoundCaptionTemplates.Build(root.Transform, offers, OffersReach, shield, ShieldReach);
        return root;
    }

    /// <summary>The big count in the middle of the screen after a pause, hidden until then.</summary>
    private static void BuildResumeCount(Transform root, AvtGame avt)
    {
        var label = Number(root, "TxtResumeCount", 150f, 420, 180, 40, 0f, 150f, UITextAlignment.Center, Gold);
        label.EffectDistance = 5f;
        var count = label.Owner.AddComponent<UIResumeCount>();
        count._Label = label;
        label.Owner.SetActive(false);
        avt._ResumeCount = count;
    }

    /// <summary>"New record!" under the multiplier, hidden until the best run's arch is passed.</summary>
    private static void BuildRecordBanner(Transform top, AvtGame avt)
    {
        var label = Number(top, "TxtNewRecord", 64f, 400, 90, 40, 0f, -170f, UITextAlignment.Center, Gold);
        label.EffectDistance = 4f;
        UILocalize.Attach(label, "uiNewRecord");
        ContrastPlate.Attach(label);
        var banner = label.Owner.AddComponent<UIRecordBanner>();
        banner._Label = label;
        banner._Pop = Pop(label.Owner, 2f, 0.45f);
        label.Alpha = 0f;
        avt._RecordBanner = banner;
    }

    /// <summary>A pop from <paramref name="from"/> times the size back to its own, at rest until played.</summary>
    private static TweenScale Pop(SceneObject owner, float from, float duration)
    {
        var pop = owner.AddComponent<TweenScale>();
        pop.From = new Vector3(from, from, 1f);
        pop.To = Vector3.One;
        pop.Duration = duration;
        pop.Method = EaseKind.BackOut;
        pop.Sample(1f);
        pop.Enabled = false;
        return pop;
    }

    /// <summary>A white number with a dark outline, readable over sky and road alike.</summary>
    public static UILabel Number(Transform parent, string name, float size, int width, int height, int depth, float x, float y,
        UITextAlignment alignment = UITextAlignment.Center, Color? color = null)
    {
        // Color.White is no compile-time constant and can't be the parameter's default, so null
        // stands for it.
        var l = UIBuild.Label(parent, name, "", size, width, height, depth, x, y, color ?? Color.White);
        l.Alignment = alignment;
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = Ink.WithAlpha(0.85f);
        l.EffectDistance = 2f;
        return l;
    }

    /// <summary>Score top right with a trophy, the run's coins under it; both digit-grouped.</summary>
    private static Transform BuildCounters(Transform root, AvtGame avt)
    {
        var top = ScaledCorner.Grow(UIBuild.Anchored(root, "TopRight", UIPivot.TopRight), CountersReach, 150f);
        var score = UIBuild.Widget(top, "frmScore", 320, 64, 0, -184f, -46f).Transform;
        UIBuild.Sprite(score, "Bg", "panelDark", 320, 64, 1);
        UIBuild.Sprite(score, "IcoScore", "trophy", 54, 54, 3, -128f, 0f);
        avt._CurScore = Number(score, "TxtCurScore", 38f, 236, 50, 4, 14f, 1f, UITextAlignment.Right);
        avt._CurScore.SetGroupedNumber(0);

        var coins = UIBuild.Widget(top, "frmCoin", 250, 54, 0, -149f, -112f).Transform;
        UIBuild.Sprite(coins, "Bg", "panelDark", 250, 54, 1);
        UIBuild.Sprite(coins, "IcoCoin", "coin", 46, 46, 3, -96f, 0f);
        avt._CurCoinCnt = Number(coins, "TxtCurCoin", 32f, 176, 44, 4, 20f, 1f, UITextAlignment.Right, Gold);
        avt._CurCoinCnt.SetGroupedNumber(0);
        return top;
    }

    /// <summary>The multiplier badge ("X3", popping on each step) beside the bar of points toward the next step.</summary>
    private static void BuildMultiplier(Transform top, AvtGame avt)
    {
        var frm = UIBuild.Widget(top, "frmMultiplier", 380, 90, 0, 0f, -54f).Transform;
        UIBuild.Sprite(frm, "BarBg", "panelDark", 300, 44, 1, 34f, -4f);
        var bar = UIBuild.Sprite(frm, "SldBarMult", "bar", 270, 26, 2, 44f, -4f);
        var fill = UIBuild.Sprite(frm, "BarFill", "barFill", 270, 26, 3, 44f - 135f, -4f, Color.FromRgb(0xFF, 0xA6, 0x2B));
        fill.Pivot = UIPivot.Left;
        var slider = bar.Owner.AddComponent<UISlider>();
        slider.Foreground = fill;
        slider.Value = 0f;
        avt._SldBarMult = slider;
        avt._TxtMulPoint = Number(frm, "TxtMulPoint", 22f, 200, 28, 5, 44f, -4f);

        UIBuild.Sprite(frm, "BadgeGlow", "glow", 130, 130, 1, -150f, -2f, Gold.WithAlpha(0.55f));
        UIBuild.Sprite(frm, "Badge", "btnRound", 88, 88, 4, -150f, -2f);
        var lv = Number(frm, "TxtMulLV", 36f, 80, 44, 6, -150f, 0f);
        lv.EffectColor = DlgLayout.TitleOutline;
        Pop(lv.Owner, 1.8f, 0.4f);
        avt._TxtMulLV = lv;
    }

    /// <summary>Where the <paramref name="slot"/>th running pickup timer shows: two by two under the pause button.</summary>
    public static Vector3 TimerSlot(int slot) => new(60f + slot % 2 * 90f, -160f - slot / 2 * 90f, 0f);

    /// <summary>
    /// Pause top left; under it the four pickup timers, each an icon over a pie that empties, in a square that
    /// leaves room below for the offers as both grow.
    /// </summary>
    private static Transform BuildTimers(Transform root, AvtGame avt)
    {
        var left = ScaledCorner.Grow(UIBuild.Anchored(root, "TopLeft", UIPivot.TopLeft), TimersReach, 300f);
        var pause = UIBuild.Button(left, "btnPause", "btnRound", 84, 84, 10, 60f, -56f, onClick: avt.OnBtnClicked);
        pause.ClickSound = Sfx.Tap;
        UIBuild.Sprite(pause.Transform, "Icon", "pause", 48, 48, 12, 0f, 2f);

        (avt._icoFly, avt._frmFly) = Timer(left, "icoFly", "wings", 0, Color.FromRgb(0x8F, 0xD4, 0xFF));
        (avt._icoMgt, avt._frmMgt) = Timer(left, "icoMgt", "magnet", 1, Color.FromRgb(0xFF, 0x6B, 0x6B));
        (avt._Ico2X, avt._Frm2x) = Timer(left, "ico2X", "x2", 2, Gold);
        (avt._icoBll, avt._frmBll) = Timer(left, "icoBll", "balloon", 3, Color.FromRgb(0xB8, 0x8C, 0xFF));
        return left;
    }

    private static (SceneObject Icon, UISprite Fill) Timer(Transform parent, string name, string icon, int slot, Color tint)
    {
        var at = TimerSlot(slot);
        var o = UIBuild.Widget(parent, name, 78, 78, 0, at.X, at.Y).Owner;
        UIBuild.Sprite(o.Transform, "Bg", "circle", 78, 78, 1, color: Ink.WithAlpha(0.75f)).Type = UISpriteType.Simple;
        var fill = UIBuild.FilledSprite(o.Transform, "Fill", "circle", 70, 70, 2, UIFillDirection.Radial360, color: tint.WithAlpha(0.85f));
        UIBuild.Sprite(o.Transform, "Rim", "ring", 80, 80, 3, color: Color.White.WithAlpha(0.9f));
        UIBuild.Sprite(o.Transform, "Icon", icon, 50, 50, 4);
        o.SetActive(false);
        return (o, fill);
    }

    /// <summary>The shield button: its count, the shield's time as a ring that empties, the cool-down as a shade.</summary>
    private static Transform BuildShield(Transform root, AvtGame avt)
    {
        var corner = ScaledCorner.Grow(UIBuild.Anchored(root, "BottomRight", UIPivot.BottomRight), 200f, 200f);
        var btn = UIBuild.Button(corner, "icoSfSkin", "btnRound", 124, 124, 10, -92f, 92f, onClick: avt.OnBtnClicked);
        avt._GrpShield = btn.Owner;
        var t = btn.Transform;
        UIBuild.Sprite(t, "Icon", "shield", 74, 74, 12, 0f, 4f);
        var active = UIBuild.FilledSprite(t, "SprShieldCoolTm", "ring", 140, 140, 13, UIFillDirection.Radial360,
            color: Color.FromRgb(0x5C, 0xE1, 0xFF));
        active.FillAmount = 0f;
        avt._SprShieldCoolTm = active;
        var shade = UIBuild.FilledSprite(t, "SprShieldDisable", "circle", 116, 116, 14, UIFillDirection.Radial360,
            color: Ink.WithAlpha(0.65f));
        shade.FillAmount = 0f;
        avt._SprShieldDisable = shade;
        UIBuild.Sprite(t, "CntBg", "badge", 46, 46, 15, 44f, 44f);
        avt._TxtShieldCnt = Number(t, "TxtShieldCnt", 24f, 40, 30, 16, 44f, 45f);
        avt._TxtShieldCnt.SetNumber(0);
        return corner;
    }

    /// <summary>The head start and the score booster, offered for the first 10 s when the player has them.</summary>
    private static Transform BuildOffers(Transform root, AvtGame avt)
    {
        var corner = ScaledCorner.Grow(UIBuild.Anchored(root, "BottomLeft", UIPivot.BottomLeft), 320f, 200f);
        avt._GrpHeadStart = Offer(corner, avt, "GrpHeadStart", "icoHeadStart", "headStart", "pfAvtGame_txtHeadStart", 96f);
        avt._GrpScoreBooster = Offer(corner, avt, "GrpScoreBooster", "icoScoreBooster", "scoreBooster", "pfAvtGame_txtScoreBooster", 236f);
        return corner;
    }

    private static SceneObject Offer(Transform parent, AvtGame avt, string group, string name, string icon, string key, float x)
    {
        var g = UIBuild.Node(parent, group, x, 100f);
        UIBuild.Sprite(g.Transform, "Glow", "glow", 150, 150, 9, 0f, 6f, Gold.WithAlpha(0.6f));
        var btn = UIBuild.Button(g.Transform, name, "btnBlue", 108, 108, 10, 0f, 10f, onClick: avt.OnBtnClicked);
        UIBuild.Sprite(btn.Transform, "Icon", icon, 70, 70, 12, 0f, 4f);
        var caption = Number(g.Transform, "TxtCaption", 20f, 130, 28, 13, 0f, -60f);
        ContrastPlate.Attach(caption);
        UILocalize.Attach(caption, key);
        var pulse = btn.Owner.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.08f, 1.08f, 1f);
        pulse.Duration = 0.6f;
        pulse.Method = EaseKind.EaseInOut;
        pulse.Style = UITweenStyle.PingPong;
        pulse.Decorative = true;
        return g;
    }
}
