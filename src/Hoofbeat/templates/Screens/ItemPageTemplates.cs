/*
 * Builds the hero, pet and stunt pages as object trees in code and registers their builders under
 * the paths held by CollectionTemplates. A builder makes the root with its page component, then
 * hangs the preview stage, the item list, the details and the action control on it through shared
 * helpers. The helpers store the parts they make in the page's fields, and that is the only link
 * between this layout and the page's behaviour. Whatever depends on the chosen item starts empty
 * or inactive, for the page to fill and show. List lengths and pictures are read from the MD
 * tables, so those must be loaded before a builder runs.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The hero, pet and stunt pages of the collection. Each has the preview stage on the left (the item's name on
/// top, the models drawn and clipped inside it), and on the right the scrolling list of item buttons, the
/// item's details and the buy / equip control with its price.
/// </summary>
public static class ItemPageTemplates
{
    /// <summary>
    /// Toggle group numbers. Hero and outfit toggles stand on the same page, so they need different
    /// numbers, or picking an outfit would take the mark away from the picked hero.
    /// </summary>
    public const int HeroGroup = 161;
    public const int ClothGroup = 162;
    public const int PetGroup = 163;
    public const int StuntGroup = 164;
    /// <summary>UI units per metre of the standing hero, the pet and the rider.</summary>
    public const float HeroScale = 230f;
    public const float PetScale = 120f;
    public const float RiderScale = 118f;

    /// <summary>
    /// With a width of 330 the stage spans -557 to -227. The list's background starts at -204,
    /// which leaves a gap of 23 units between the two columns.
    /// </summary>
    private const float StageX = -392f;
    private const int StageW = 330;
    private const int StageH = 472;
    /// <summary>The centre of the right-hand column.</summary>
    private const float RightX = 182f;
    /// <summary>
    /// Shows 6.3 cells of the hero and stunt lists (120 units each) and 5.04 of the pet list (150
    /// each); further items are reached by scrolling.
    /// </summary>
    private const int ListW = 756;
    /// <summary>
    /// The right column is packed tightly: the list's background covers 237 down to 83, the detail
    /// cards at y 6 cover 81 to -69, and the action control covers -136 to -236, level with the
    /// stage's bottom. A taller list or card would overlap its neighbour.
    /// </summary>
    private const float ListY = 160f;
    private const float ActionY = -186f;

    private static readonly Color StarGold = RunScreenTemplates.Gold;
    /// <summary>
    /// Indexed by a stunt's difficulty. BuildStunt runs up to and including MD.maxDifficulty, so a
    /// higher maximum needs another key here, or the index throws.
    /// </summary>
    private static readonly string[] sDifficultyKeys = ["pfPnlStun_txtDifficulty0", "pfPnlStun_txtDifficulty1", "pfPnlStun_txtDifficulty2"];

    internal static void Register()
    {
        // Only the method is handed over; the MD tables are not read until a builder is invoked.
        Resources.Register(CollectionTemplates.PnlHeroPath, BuildHero);
        Resources.Register(CollectionTemplates.PnlPetPath, BuildPet);
        Resources.Register(CollectionTemplates.PnlStunPath, BuildStunt);
    }

    /// <summary>
    /// Returns the page under its own type, so that a builder can set fields such as _ClothGrps,
    /// while the shared helpers take it as PnlItemBase. The component is added before its children
    /// exist, so the fields set by the builder are not there yet at that moment.
    /// </summary>
    private static (SceneObject Root, T Page) Page<T>(string name) where T : PnlItemBase, new()
    {
        var root = UIBuild.Panel(null, name, 1).Owner;
        return (root, root.AddComponent<T>());
    }

    /// <summary>
    /// Makes one list button per entry of MD.avatar, and one group of outfit buttons for each
    /// possible number of outfits, since the hero to show is not known while building.
    /// </summary>
    private static SceneObject BuildHero()
    {
        var (root, pnl) = Page<PnlHero>("pfPnlHero");
        Stage(root.Transform, pnl, HeroScale, -150f, 20f);
        var list = ItemList(root.Transform, pnl, MD.avatar.Length, 120f, 110, 130, HeroGroup, (b, i) =>
        {
            var button = b.Owner.AddComponent<UIButtonAvatar>();
            // Takes the hero's first outfit as the picture, so an avatar entry without outfits
            // would throw here.
            button._Cloth = UIBuild.Sprite(b, "SptCloth", MD.avatar[i].clothes[0].sprite, 96, 96, 4, 0f, 4f);
            return button;
        });
        pnl._ListGrper = list;

        // Group k holds k + 1 buttons, so the group for a hero with n outfits is at index n - 1.
        for (var k = 0; k < MD.maxClothes; k++)
        {
            var grp = UIBuild.Node(root.Transform, "ClothGrp" + k, RightX, 6f);
            for (var c = 0; c <= k; c++)
            {
                // Centres the buttons on the group whatever their number: k = 1 gives x of -88 and
                // 88, k = 2 gives -176, 0 and 176. The step of 176 leaves 30 units between buttons
                // 146 wide.
                var t = UIBuild.Toggle(grp.Transform, "btnCloth" + c, "panelWhite", "btnYellow", 146, 146, 4, (c - k * 0.5f) * 176f, 0f, ClothGroup);
                Highlight(t, 146, 146);
                var cloth = t.Owner.AddComponent<UIButtonCloth>();
                cloth._Number = c;
                cloth._Panel = pnl;
                // The first hero's first outfit only fills the place; the sprite is kept in
                // _SptCloth so that the picture can be set for the hero being shown.
                cloth._SptCloth = UIBuild.Sprite(t.Transform, "SptCloth", MD.avatar[0].clothes[0].sprite, 128, 128, 5);
                Markers(t.Transform, cloth, 146, 146);
            }
            // The groups all lie on the same spot, so no more than one may be active at a time.
            grp.SetActive(false);
            // The array is not created here: the page must bring it along with room for
            // MD.maxClothes groups.
            pnl._ClothGrps[k] = grp;
        }
        ActionControl(root.Transform, pnl, "pfPnlHero_txtBuy", "pfPnlHero_txtSelect", "pfPnlHero_txtSelected");
        return root;
    }

    /// <summary>
    /// The list index i picks both the coat from PetSkins and the entry in MD.pet, so the two must
    /// keep the same order.
    /// </summary>
    private static SceneObject BuildPet()
    {
        var (root, pnl) = Page<PnlPet>("pfPnlPet");
        Stage(root.Transform, pnl, PetScale, 120f, 60f);
        pnl._ListGrper = ItemList(root.Transform, pnl, MD.pet.Length, 150f, 140, 130, PetGroup, (b, i) =>
        {
            var button = b.Owner.AddComponent<UIButtonPet>();
            var coat = UIBuild.Node(b, "SptCoat", 0f, 14f).AddComponent<UITexture>();
            coat.Texture = PetSkins.Get(i);
            // Shows a part of the coat texture as a swatch behind the pet icon, not the whole
            // sheet.
            coat.UvRect = new RectF(0.05f, 0.1f, 0.45f, 0.55f);
            coat.SetSize(110, 70);
            coat.Depth = 4;
            UIBuild.Sprite(b, "IcoPet", "pet", 58, 58, 5, 0f, 14f);
            var name = UIBuild.Label(b, "TxtPetName", MD.pet[i].name, 22f, 126, 30, 5, 0f, -44f, DlgLayout.TextDark);
            // A long name is made smaller to stay within 126 units, inside the button's width of
            // 140.
            name.Overflow = UILabelOverflow.ShrinkContent;
            return button;
        });
        // Three cards of 232 at steps of 252 take 736 units, just inside the list's width of 756.
        pnl._NeedLvl = StatCard(root.Transform, "NeedLvl", "level", "pfPnlPet_txtNeedLvl", RightX - 252f, 6f);
        pnl._Stamina = StatCard(root.Transform, "Stamina", "heart", "pfPnlPet_txtStamina", RightX, 6f);
        pnl._FirstMulti = StatCard(root.Transform, "FirstMulti", "star", "pfPnlPet_txtFirstMulti", RightX + 252f, 6f);
        ActionControl(root.Transform, pnl, "pfPnlPet_txtBuy", "pfPnlPet_txtSelect", "pfPnlPet_txtSelected");
        return root;
    }

    private static SceneObject BuildStunt()
    {
        var (root, pnl) = Page<PnlStun>("pfPnlStun");
        Stage(root.Transform, pnl, RiderScale, 120f, 40f);
        pnl._ListGrper = ItemList(root.Transform, pnl, MD.stunt.Length, 120f, 110, 130, StuntGroup, (b, i) =>
        {
            var button = b.Owner.AddComponent<UIButtonStunt>();
            UIBuild.Sprite(b, "IcoStunt", StuntIcons.Sprite(i), 70, 70, 4, 0f, 14f);
            var d = MD.stunt[i].difficulty;
            // Difficulty counts from zero and shows one star more than its value, centred on the
            // button: d = 2 gives three stars at -24, 0 and 24.
            for (var s = 0; s <= d; s++) UIBuild.Sprite(b, "IcoStar" + s, "star", 24, 24, 5, (s - d * 0.5f) * 24f, -40f, StarGold);
            return button;
        });
        // Four cards have to fit here, so they are narrower than on the pet page: three steps of
        // 190 and one width of 180 make 750 units.
        const float step = 190f;
        pnl._NeedLvl = StatCard(root.Transform, "NeedLvl", "level", "pfPnlStun_txtNeedLvl", RightX - 1.5f * step, 6f, 180);
        pnl._Cheer = StatCard(root.Transform, "Cheer", "star", "pfPnlStun_txtCheer", RightX - 0.5f * step, 6f, 180);
        pnl._InputTime = StatCard(root.Transform, "InputTime", "clock", "pfPnlStun_txtInputTime", RightX + 0.5f * step, 6f, 180);
        // A bare card instead of a StatCard, because difficulty is shown as stars and a word
        // rather than as a value in a label.
        var difficulty = Card(root.Transform, "Difficulty", RightX + 1.5f * step, 6f, 180);
        // Prepares a marker for each difficulty, the maximum included, so the page's _Difficulty
        // array needs MD.maxDifficulty + 1 places. The markers overlap on one card and start
        // hidden; only one should be shown at a time.
        for (var d = 0; d <= MD.maxDifficulty; d++)
        {
            var marker = UIBuild.Node(difficulty, "Difficulty" + d);
            for (var s = 0; s <= d; s++) UIBuild.Sprite(marker.Transform, "IcoStar" + s, "star", 40, 40, 7, (s - d * 0.5f) * 40f, 24f, StarGold);
            var label = UIBuild.Label(marker.Transform, "TxtDifficulty", "", 26f, 166, 36, 7, 0f, -28f, DlgLayout.TextDark);
            UILocalize.Attach(label, sDifficultyKeys[d]);
            marker.SetActive(false);
            pnl._Difficulty[d] = marker;
        }
        ActionControl(root.Transform, pnl, "pfPnlStun_txtBuy", "pfPnlStun_txtSelect", "pfPnlStun_txtSelected");
        return root;
    }

    /// <summary>
    /// The preview stage: a backdrop, a clipping panel with the models' pivot (feet at the given height above
    /// the stage's bottom, turned by the given yaw) and the item's name on a ribbon at the top.
    /// </summary>
    private static void Stage(Transform root, PnlItemBase pnl, float scale, float yaw, float feet)
    {
        UIBuild.Sprite(root, "StageBg", "panelBlue", StageW, StageH, 2, StageX, 0f);
        UIBuild.Sprite(root, "StageGlow", "glow", StageW - 30, 140, 3, StageX, -StageH * 0.5f + feet + 20f, Color.White.WithAlpha(0.5f));
        // Twelve units smaller than the backdrop, so models are cut off 6 units inside its edge on
        // each side.
        var clip = UIBuild.ClipPanel(root, "Stage", 2, StageX, 0f, StageW - 12, StageH - 12);
        var pivot = UIBuild.Node(clip.Transform, "Pivot3D", 0f, -StageH * 0.5f + feet).Transform;
        // One scale on all axes turns metres into UI units. On the hero page the feet are at -216
        // and the clip ends at 230, so 446 units, or about 1.94 m at scale 230, fit above the
        // feet.
        pivot.LocalScale = new Vector3(scale, scale, scale);
        pivot.LocalRotation = MathUtil.FromEuler(new Vector3(0f, yaw, 0f));
        var models = pivot.Owner.AddComponent<UIModel>();
        models.Depth = 1;
        models.SetSize(2, 2);
        // No model is made here; the page gets the pivot to put its models under.
        pnl._Pivot3D = pivot;

        var top = StageH * 0.5f - 34f;
        UIBuild.Sprite(root, "NameBg", "panelDark", StageW - 40, 52, 6, StageX, top);
        pnl._Name = RunScreenTemplates.Number(root, "TxtName", 30f, StageW - 60, 44, 7, StageX, top + 1f);
    }

    /// <summary>
    /// A horizontal scrolling list of item buttons (toggles of one group) as direct children of its clipping
    /// panel, which is returned; dragging a button scrolls the list.
    /// </summary>
    private static SceneObject ItemList(Transform root, PnlItemBase pnl, int count, float cell, int w, int h, int group,
        Func<Transform, int, UIButtonItem> make)
    {
        // Depths rise from the background through the panel to the buttons; the background is 8
        // units wider than the list on either side.
        UIBuild.Sprite(root, "ListBg", "panelWhite", ListW + 16, h + 24, 2, RightX, ListY);
        var panel = UIBuild.ClipPanel(root, "List", 3, RightX, ListY, ListW, h + 16);
        panel.Owner.AddComponent<UIWidget>().SetSize(ListW, h + 16);
        UIBuild.Collider(panel.Owner);
        var view = panel.Owner.AddComponent<UIScrollView>();
        view.Movement = UIScrollMovement.Horizontal;
        panel.Owner.AddComponent<UIFollowFocus>();
        for (var i = 0; i < count; i++)
        {
            // Cells are counted from the panel's left edge: with a cell of 120 the first button is
            // centred at -318 and the next at -198. The cell must be wider than w, or neighbouring
            // buttons overlap.
            var t = UIBuild.Toggle(panel.Transform, "btnItem" + i, "panelInset", "btnYellow", w, h, 2, -ListW * 0.5f + cell * (i + 0.5f), 0f, group);
            Highlight(t, w, h);
            t.Owner.AddComponent<UIDragScrollView>().ScrollView = view;
            // The page's own callback adds its kind of button and its pictures to the finished
            // toggle. It runs before _Number and _MessageReceiver are set, so it has to use the
            // index it is given.
            var button = make(t.Transform, i);
            button._Number = i;
            button._MessageReceiver = pnl.Owner;
            Markers(t.Transform, button, w, h);
        }
        return panel.Owner;
    }

    /// <summary>The shown item's toggle lights a yellow rim around its button.</summary>
    private static void Highlight(UIToggle t, int w, int h)
    {
        // Relies on a toggle made with an active sprite; without one the next line would fail on
        // null.
        var rim = t.ActiveSprite!;
        // Six units larger on each side and one depth lower than the button's own sprite, so only
        // the edge shows from behind it.
        rim.SetSize(w + 12, h + 12);
        rim.Depth = t.Owner.GetComponent<UISprite>()!.Depth - 1;
    }

    /// <summary>The equipped star, the owned check or the lock of an item not owned yet, in a button's top right corner.</summary>
    private static void Markers(Transform b, UIButtonMarked button, int w, int h)
    {
        // Measured from the button's centre: a button of 110 by 130 gets its markers at 35, 45.
        var x = w * 0.5f - 20f;
        var y = h * 0.5f - 20f;
        var selected = UIBuild.Sprite(b, "Selected", "circle", 38, 38, 7, x, y, Color.FromRgb(0x2E, 0x9B, 0x32));
        UIBuild.Sprite(selected.Transform, "IcoStar", "star", 30, 30, 8);
        var bought = UIBuild.Sprite(b, "Bought", "circle", 34, 34, 7, x, y, Color.FromRgb(0x3B, 0x7B, 0xD8));
        UIBuild.Sprite(bought.Transform, "IcoCheck", "check", 24, 24, 8);
        var locked = UIBuild.Sprite(b, "Locked", "lock", 32, 32, 7, x, y);
        // The markers share one corner, so they stay hidden until the item's state is known. The
        // circle's object is the one switched, which takes its icon along.
        selected.Owner.SetActive(false);
        bought.Owner.SetActive(false);
        locked.Owner.SetActive(false);
        button._Selected = selected.Owner;
        button._Bought = bought.Owner;
        button._Locked = locked.Owner;
    }

    /// <summary>
    /// An empty card 150 units high. Callers add their content from depth 6 up, to stay above the
    /// background at depth 4.
    /// </summary>
    private static Transform Card(Transform root, string name, float x, float y, int w)
    {
        var card = UIBuild.Widget(root, "frm" + name, w, 150, 3, x, y).Transform;
        UIBuild.Sprite(card, "Bg", "panelWhite", w, 150, 4);
        return card;
    }

    /// <summary>A card with an icon, a caption and a value (returned).</summary>
    private static UILabel StatCard(Transform root, string name, string icon, string key, float x, float y, int w = 232)
    {
        var card = Card(root, name, x, y, w);
        // Icon, caption and value are stacked at 42, 2 and -44 so that they do not touch: the icon
        // ends at 18, where the caption begins, and the value starts at -22, below the caption's
        // end at -14.
        UIBuild.Sprite(card, "Ico" + name, icon, 48, 48, 6, 0f, 42f);
        var caption = UIBuild.Label(card, "TxtCaption", "", 24f, w - 20, 32, 6, 0f, 2f, DlgLayout.TextDark);
        UILocalize.Attach(caption, key);
        return UIBuild.Label(card, "Txt" + name, "", 36f, w - 20, 44, 6, 0f, -44f, Color.FromRgb(0x2E, 0x7B, 0xC8));
    }

    /// <summary>
    /// The action control in its three states: buy (an orange button with the coin or gem price), equip (green)
    /// and equipped (a grey plate that does nothing).
    /// </summary>
    private static void ActionControl(Transform root, PnlItemBase pnl, string buyKey, string selectKey, string selectedKey)
    {
        // Buying and equipping share this handler, and the sender is dropped, so OnClickBtn has to
        // go by the page's own state to know which is meant.
        Action<SceneObject> click = _ => pnl.OnClickBtn();
        var buy = UIBuild.Button(root, "btnBuy", "btnOrange", 380, 100, 8, RightX, ActionY, "", click, 36f);
        var buyLabel = UIBuild.ButtonLabel(buy.Transform);
        buyLabel.Color = Color.White;
        // Narrowed and moved to the left half, because the price takes the right part of the same
        // button.
        buyLabel.Width = 150;
        buyLabel.Transform.LocalPosition = new Vector3(-92f, 4f, 0f);
        UILocalize.Attach(buyLabel, buyKey);
        pnl._BtnSelectCoin = Price(buy.Transform, "Coin", "coin", out pnl._TxtPriceCoin);
        // The fields named Gold hold the gem price, as the icon shows.
        pnl._BtnSelectGold = Price(buy.Transform, "Gold", "gem", out pnl._TxtPriceGold);
        pnl._BtnBuy = buy.Owner;

        pnl._BtnSelect = DlgButton(root, "btnSelect", "btnGreen", selectKey, click).Owner;
        var selected = UIBuild.Sprite(root, "btnSelected", "btnGrey", 380, 100, 8, RightX, ActionY);
        UIBuild.Sprite(selected.Transform, "IcoCheck", "check", 52, 52, 10, -120f, 3f);
        var plate = UIBuild.Label(selected.Transform, "Label", "", 36f, 240, 70, 10, 30f, 4f, Color.White);
        plate.Effect = UILabelEffect.Shadow;
        UILocalize.Attach(plate, selectedKey);
        pnl._BtnSelected = selected.Owner;
        // The three states lie on the same spot and start hidden; the page must show no more than
        // one.
        pnl._BtnBuy.SetActive(false);
        pnl._BtnSelect.SetActive(false);
        pnl._BtnSelected.SetActive(false);
    }

    /// <summary>
    /// Has the size and place of the buy button, so the control does not jump when its state
    /// changes; its label stays centred since there is no price.
    /// </summary>
    private static UIButton DlgButton(Transform root, string name, string sprite, string key, Action<SceneObject> click)
    {
        var b = UIBuild.Button(root, name, sprite, 380, 100, 8, RightX, ActionY, "", click, 36f);
        var label = UIBuild.ButtonLabel(b.Transform);
        label.Color = Color.White;
        UILocalize.Attach(label, key);
        return b;
    }

    /// <summary>The price inside the buy button: a currency icon and the amount.</summary>
    private static SceneObject Price(Transform buy, string name, string icon, out UILabel? amount)
    {
        // Has no click handler of its own, in spite of its name: the buy button around it takes
        // the click. Both currencies use this same spot, so only one group should be active.
        var group = UIBuild.Node(buy, "btnSelect" + name, 70f, 2f);
        UIBuild.Sprite(group.Transform, "Bg", "panelDark", 190, 62, 9, 0f, 0f, Color.White.WithAlpha(0.55f));
        UIBuild.Sprite(group.Transform, "Ico" + name, icon, 50, 50, 10, -66f, 0f);
        amount = RunScreenTemplates.Number(group.Transform, "TxtPrice" + name, 32f, 124, 44, 10, 24f, 1f);
        group.SetActive(false);
        return group;
    }
}
