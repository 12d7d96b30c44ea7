using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The home screen's resources: the home screen itself, the food dialog and the meadow around the runner.
/// The screen keeps to the edges so the pet in the middle stays free to be stroked: level and HP top left,
/// settings top right, missions, collection and shop bottom left, Play bottom right. Each group slides in from
/// its edge and back out on "PlayReverse". The corners grow with the text size; the two along the top share the
/// screen's width, so they grow together as far as they fit beside each other.
/// </summary>
public static class HomeScreenTemplates
{
    public static readonly Color HpGood = Color.FromRgb(0x6B, 0xD9, 0x4A);
    public static readonly Color HpNormal = Color.FromRgb(0xFF, 0xB3, 0x3B);
    public static readonly Color HpBad = Color.FromRgb(0xFF, 0x5A, 0x4E);
    public const float SlideTime = 0.35f;

    /// <summary>
    /// The widest the top corners are together where they face each other, with a gap: the HP bar with the feed
    /// button beside the best score, and the level beside the balances.
    /// </summary>
    private const float TopWidth = 903f;

    public static void Register()
    {
        Resources.Register(AvtHome.Path, BuildAvtHome);
        HomeDialogTemplates.Register();
        CollectionTemplates.Register();
        HomeShotScenes.Register();
    }

    private static SceneObject BuildAvtHome()
    {
        var root = UIBuild.Panel(null, "pfAvtHome", 0).Owner;
        var avt = root.AddComponent<AvtHome>();
        BuildStatus(root.Transform, avt);
        var topRight = ScaledCorner.Grow(UIBuild.Anchored(root.Transform, "TopRight", UIPivot.TopRight), TopWidth, 225f);
        BuildSetting(topRight, avt);
        BuildBalances(topRight, avt);
        BuildMenu(root.Transform, avt);
        BuildPlay(root.Transform, avt);
        return root;
    }

    /// <summary>A group that slides in from <paramref name="from"/> (relative to where it rests) when the screen comes up.</summary>
    private static Transform Group(Transform anchor, string name, float x, float y, Vector2 from)
    {
        var g = UIBuild.Node(anchor, name, x, y);
        var slide = g.AddComponent<TweenPosition>();
        slide.From = new Vector3(x + from.X, y + from.Y, 0f);
        slide.To = new Vector3(x, y, 0f);
        slide.Duration = SlideTime;
        slide.Method = EaseKind.BackOut;
        slide.ResetToBeginning();
        return g.Transform;
    }

    /// <summary>Level on top; under it the heart, the HP bar with "HP/target" on it, and the feed button.</summary>
    private static void BuildStatus(Transform root, AvtHome avt)
    {
        var corner = ScaledCorner.Grow(UIBuild.Anchored(root, "TopLeft", UIPivot.TopLeft), TopWidth, 205f);
        var level = Group(corner, "frmLevel", 136f, -52f, new Vector2(-320f, 0f));
        UIBuild.Sprite(level, "Bg", "panelDark", 232, 64, 1);
        UIBuild.Sprite(level, "IcoLevel", "level", 58, 58, 3, -86f, 2f);
        avt._TxtLvl = RunScreenTemplates.Number(level, "TxtLevel", 32f, 150, 44, 4, 22f, 1f, UITextAlignment.Left);

        var hp = Group(corner, "frmHp", 208f, -128f, new Vector2(-460f, 0f));
        // The panel ends where the feed button begins, so the button covers none of the bar.
        UIBuild.Sprite(hp, "Bg", "panelDark", 344, 70, 1, -16f, 0f);
        var track = UIBuild.Sprite(hp, "SldHp", "bar", 250, 36, 2, -12f, 0f);
        // A plain filled block rather than a shortened pill, which would squash out of shape at low HP.
        var fill = UIBuild.FilledSprite(hp, "HpFill", "white", 234, 22, 3, UIFillDirection.Horizontal, -12f, 0f, HpGood);
        var slider = track.Owner.AddComponent<UISlider>();
        slider.Foreground = fill;
        avt._SldHp = slider;
        avt._HpFill = fill;
        UIBuild.Sprite(hp, "IcoHeart", "heart", 72, 72, 5, -160f, 2f);
        avt._TxtHp = RunScreenTemplates.Number(hp, "TxtHp", 26f, 200, 32, 6, -8f, 1f);
        // A heavier outline: white on the orange and red fills of a tired pet reads poorly otherwise.
        avt._TxtHp.EffectColor = RunScreenTemplates.Ink;
        avt._TxtHp.EffectDistance = 3f;

        var feed = UIBuild.Button(hp, "btnOpenDlgHp", "btnRound", 92, 92, 8, 196f, 0f, onClick: avt.OnBtnClicked);
        UIBuild.Sprite(feed.Transform, "Icon", "food", 58, 58, 10, 0f, 3f);
        UIBuild.Sprite(feed.Transform, "IcoPlus", "plus", 34, 34, 11, 30f, -28f);
        var caption = RunScreenTemplates.Number(feed.Transform, "TxtFeed", 22f, 110, 28, 12, 0f, -58f);
        ContrastPlate.Attach(caption);
        UILocalize.Attach(caption, "pfAvtHome_txtFood");
    }

    private static void BuildSetting(Transform corner, AvtHome avt)
    {
        var g = Group(corner, "frmSetting", -62f, -60f, new Vector2(200f, 0f));
        var btn = UIBuild.Button(g, "btnOpenDlgSetting", "btnRound", 88, 88, 8, onClick: avt.OnBtnClicked);
        UIBuild.Sprite(btn.Transform, "Icon", "settings", 54, 54, 10, 0f, 2f);
        var records = UIBuild.Button(g, "btnOpenDlgRecords", "btnRound", 88, 88, 8, -104f, 0f, onClick: avt.OnBtnClicked);
        UIBuild.Sprite(records.Transform, "Icon", "trophy", 56, 56, 10, 0f, 2f);
        // Under the settings: leaving the game asks first, as the back key does.
        var quit = UIBuild.Button(g, "btnQuit", "btnRound", 72, 72, 8, 0f, -96f, onClick: avt.OnBtnClicked);
        UIBuild.Sprite(quit.Transform, "Icon", "close", 40, 40, 10, 0f, 2f);
        // Narrower than the other captions: its plate keeps inside the screen's edge as the corner grows.
        var caption = RunScreenTemplates.Number(quit.Transform, "TxtQuit", 22f, 96, 28, 12, 0f, -50f);
        ContrastPlate.Attach(caption);
        UILocalize.Attach(caption, "pfAvtHome_txtQuit");
    }

    /// <summary>
    /// Left of the settings and records buttons: the gem and coin balances, and under them the best score, which
    /// ends beside the quit button to leave room for the HP bar across the screen.
    /// </summary>
    private static void BuildBalances(Transform corner, AvtHome avt)
    {
        var g = Group(corner, "frmBalances", -428f, -52f, new Vector2(660f, 0f));
        UIBuild.Sprite(g, "GemBg", "panelDark", 170, 56, 1, -120f, 0f);
        UIBuild.Sprite(g, "IcoGem", "gem", 46, 46, 3, -180f, 0f);
        avt._TxtGems = RunScreenTemplates.Number(g, "TxtGems", 30f, 110, 44, 4, -105f, 1f, UITextAlignment.Right);
        UIBuild.Sprite(g, "CoinBg", "panelDark", 220, 56, 1, 90f, 0f);
        UIBuild.Sprite(g, "IcoCoin", "coin", 46, 46, 3, 5f, 0f);
        avt._TxtCoins = RunScreenTemplates.Number(g, "TxtCoins", 30f, 160, 44, 4, 108f, 1f, UITextAlignment.Right, RunScreenTemplates.Gold);
        UIBuild.Sprite(g, "BestBg", "panelDark", 320, 46, 1, 160f, -80f);
        UIBuild.Sprite(g, "IcoBest", "trophy", 40, 40, 3, 26f, -80f);
        avt._TxtBest = RunScreenTemplates.Number(g, "TxtBest", 26f, 250, 38, 4, 180f, -79f, UITextAlignment.Right);
    }

    /// <summary>Missions, collection (with the award badge) and shop along the bottom left.</summary>
    private static void BuildMenu(Transform root, AvtHome avt)
    {
        var corner = ScaledCorner.Grow(UIBuild.Anchored(root, "BottomLeft", UIPivot.BottomLeft), 420f, 180f);
        var g = Group(corner, "frmMenu", 0f, 0f, new Vector2(0f, -260f));
        MenuButton(g, avt, "btnOpenDlgMss", "btnBlue", "mission", "pfAvtHome_txtMission", 84f);
        var me = MenuButton(g, avt, "btnOpenDlgMe", "btnPurple", "hero", "pfAvtHome_txtMe", 214f);
        var badge = UIBuild.Sprite(me, "BadgeAward", "badge", 40, 40, 14, 42f, 42f);
        RunScreenTemplates.Number(badge.Transform, "TxtBadge", 26f, 30, 32, 15, 0f, 1f).Text = "!";
        var pulse = badge.Owner.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.25f, 1.25f, 1f);
        pulse.Duration = 0.5f;
        pulse.Style = UITweenStyle.PingPong;
        pulse.Method = EaseKind.EaseInOut;
        pulse.Decorative = true;
        badge.Owner.SetActive(false);
        avt._BadgeAward = badge.Owner;
        MenuButton(g, avt, "btnOpenDlgShop", "btnOrange", "shop", "pfAvtHome_txtShop", 344f);
    }

    private static Transform MenuButton(Transform parent, AvtHome avt, string name, string sprite, string icon, string key, float x)
    {
        var b = UIBuild.Button(parent, name, sprite, 112, 112, 8, x, 92f, onClick: avt.OnBtnClicked);
        UIBuild.Sprite(b.Transform, "Icon", icon, 70, 70, 10, 0f, 6f);
        var caption = RunScreenTemplates.Number(b.Transform, "TxtCaption", 22f, 124, 28, 12, 0f, -68f);
        ContrastPlate.Attach(caption);
        UILocalize.Attach(caption, key);
        return b.Transform;
    }

    /// <summary>The big Play button, breathing a little so the eye finds it.</summary>
    private static void BuildPlay(Transform root, AvtHome avt)
    {
        var corner = ScaledCorner.Grow(UIBuild.Anchored(root, "BottomRight", UIPivot.BottomRight), 420f, 160f);
        var g = Group(corner, "frmPlay", -196f, 96f, new Vector2(420f, 0f));
        // The breathing sits on a node of its own: the button scales itself under the pointer.
        var pulse = UIBuild.Node(g, "Pulse");
        var breathe = pulse.AddComponent<TweenScale>();
        breathe.From = Vector3.One;
        breathe.To = new Vector3(1.05f, 1.05f, 1f);
        breathe.Duration = 0.8f;
        breathe.Style = UITweenStyle.PingPong;
        breathe.Method = EaseKind.EaseInOut;
        breathe.Decorative = true;
        var btn = UIBuild.Button(pulse.Transform, "btnPlay", "btnGreen", 312, 124, 8, onClick: avt.OnBtnClicked);
        btn.IsDefault = true;
        UIBuild.Sprite(btn.Transform, "Icon", "play", 76, 76, 10, -96f, 4f);
        var label = RunScreenTemplates.Number(btn.Transform, "TxtPlay", 52f, 180, 70, 12, 36f, 6f);
        label.EffectColor = Color.FromRgb(0x1E, 0x6B, 0x25);
        UILocalize.Attach(label, "pfAvtHome_txtPlay");
    }
}
