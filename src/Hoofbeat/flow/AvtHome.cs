using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The home screen: the level and the pet's hit points, the buttons to the home dialogs, feeding, the quit
/// question on the back key, and Play once the pet has the hit points a run costs.
/// </summary>
public sealed class AvtHome : AvtBase
{
    public const string Path = HomePath;
    public const float CloseWait = 1f;
    public const int BadgeFrames = 30;

    /// <summary>The current home screen, or null.</summary>
    public static AvtHome? inst { get; private set; }

    // Widgets of the home screen's layout.
    public UILabel? _TxtHp;
    public UILabel? _TxtLvl;
    public UISlider? _SldHp;
    public SceneObject? _BadgeAward;
    /// <summary>The HP bar's fill, coloured by the pet's condition.</summary>
    public UISprite? _HpFill;
    public UILabel? _TxtCoins;
    public UILabel? _TxtGems;
    public UILabel? _TxtBest;

    private deleMsgDlg? mOnMsgFood;
    private deleFunc? mOnQuit;
    private deleFunc? mOnFeedNow;
    private deleFunc? mOnShop;
    // What the labels show, so their text is only rebuilt when it changes.
    private int mShownLevel = int.MinValue;
    private int mShownLang = int.MinValue;
    private int mShownHp = int.MinValue;
    private int mShownTargetHp = int.MinValue;
    private int mShownCondition = int.MinValue;
    private int mShownCoins = int.MinValue;
    private int mShownGems = int.MinValue;
    private int mShownBest = int.MinValue;
    private int mShownBestLang = int.MinValue;
    // Groups still sliding in; when the last is in place the screen says it is ready (a window test waits for it).
    private int mSliding;

    /// <summary>Instantiates the home screen under "CameraUI" and sets it up; null (logged) when it cannot.</summary>
    public static AvtHome? Create(bool _needLoading, bool _needPlayer, bool _needUI3DCamera, bool _needBackground) =>
        CreateScreen<AvtHome>(Path, static a => a.Init(), _needLoading, _needPlayer, _needUI3DCamera, _needBackground);

    protected override void Awake()
    {
        mOnMsgFood = msgDlgFood;
        mOnQuit = OnDlgOkCancel;
        mOnFeedNow = _ => DlgFood.OpenDlg(mOnMsgFood!);
        mOnShop = _ => DlgShop.OpenDlg(DlgShop.TabItems);
    }

    private void Init()
    {
        inst = this;
        var input = mGameMgr?._InputHome;
        // Back from a run or a replay, even one left in its start before a metre was run (the hero still in the
        // saddle), or first up: the runner comes home and the next rebirth costs one gem again.
        GameMgr.player?.Reset();
        GD.dead = false;
        GD.needGemToRebirth = 1;
        RoadMaker.inst?.EndRun();
        GameMgr.cameraMgr?.Reset();
        input?.SetActive(true);
        mPlayer = GameMgr.player;
        input?.GetComponent<InputHome>()?.InitGame();
        _BadgeAward?.SetActive(AwardMgr.CanClaim());
        updateHomeUI();
        foreach (var slide in Owner.GetComponentsInChildren<TweenPosition>())
        {
            mSliding++;
            slide.OnFinished.Add(OnSlidIn);
        }
        App.Services.CollectGarbage();
    }

    private void OnSlidIn()
    {
        if (--mSliding == 0) Log.Debug("Home screen ready.");
    }

    protected override void Update()
    {
        if (!mPlayer.Alive()) mPlayer = GameMgr.player;
        if (KeyBindings.BackPressed() && !DlgBase.DoEscapePress()) GameExit();
        updateHomeUI();
        if (Time.FrameCount % BadgeFrames == 0) _BadgeAward?.SetActive(AwardMgr.CanClaim());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>The level, "HP/target", the HP bar, the balances and the best score; texts are rebuilt only when their values change.</summary>
    public void updateHomeUI()
    {
        var target = GD.targetHp;
        if (_TxtLvl.Alive() && (mShownLevel != GD.dtLevel || mShownLang != Lang.curLangIdx))
        {
            mShownLevel = GD.dtLevel;
            mShownLang = Lang.curLangIdx;
            _TxtLvl.Text = Lang.Format("uiLevel", GD.dtLevel);
        }
        if (_TxtHp.Alive() && (mShownHp != GD.dtPetHp || mShownTargetHp != target))
        {
            mShownHp = GD.dtPetHp;
            mShownTargetHp = target;
            _TxtHp.Text = NumberText.Plain(GD.dtPetHp) + "/" + NumberText.Plain(target);
        }
        if (_TxtCoins.Alive() && mShownCoins != GD.dtCoins)
        {
            mShownCoins = GD.dtCoins;
            _TxtCoins.SetGroupedNumber(GD.dtCoins);
        }
        if (_TxtGems.Alive() && mShownGems != GD.dtGems)
        {
            mShownGems = GD.dtGems;
            _TxtGems.SetGroupedNumber(GD.dtGems);
        }
        if (_TxtBest.Alive() && (mShownBest != GD.dtScore || mShownBestLang != Lang.curLangIdx))
        {
            mShownBest = GD.dtScore;
            mShownBestLang = Lang.curLangIdx;
            _TxtBest.Text = Lang.Format("uiBestScore", Util.GroupDigits(GD.dtScore));
        }
        if (_SldHp.Alive()) _SldHp.Value = target > 0 ? (float)GD.dtPetHp / target : 0f;
        if (_HpFill.Alive() && mShownCondition != GD.petCondition)
        {
            mShownCondition = GD.petCondition;
            _HpFill.Color = GD.petCondition switch
            {
                MD.petConditionGood => HomeScreenTemplates.HpGood,
                MD.petConditionNormal => HomeScreenTemplates.HpNormal,
                _ => HomeScreenTemplates.HpBad,
            };
        }
    }

    /// <summary>The home screen's buttons, told apart by name.</summary>
    public void OnBtnClicked(SceneObject _btn)
    {
        switch (_btn.Name)
        {
            case "btnOpenDlgSetting":
                if (DlgMgr.MInst is { } mgr) DlgSetting.OpenDlg(mgr.DlgSettingManager, null);
                break;
            case "btnOpenDlgMss":
                DlgMission.OpenDlg(this);
                break;
            case "btnOpenDlgMe":
                DlgMe.OpenDlg();
                break;
            case "btnOpenDlgRecords":
                DlgRecords.OpenDlg();
                break;
            case "btnPlay":
                Play();
                break;
            case "btnOpenDlgShop":
                DlgShop.OpenDlg(-1);
                break;
            case "btnOpenDlgHp":
                DlgFood.OpenDlg(mOnMsgFood!);
                break;
            case "btnQuit":
                GameExit();
                break;
        }
    }

    /// <summary>Starts a run when the pet has the hit points it costs.</summary>
    public void Play()
    {
        if (GameMgr.gameState == GameState.play) return;
        if (GD.dtPetHp < MD.hpDec)
        {
            // Asked as a question whose Yes feeds: a bare statement left the player with nowhere to go.
            DlgOkCancel.OpenDlg(mOnFeedNow, null, Lang.Get("uiMsgNoHP"), null);
            return;
        }
        StartSequence(CloseSequence());
        GameMgr.inst?.GoAvtGame();
    }

    /// <summary>The screen's tweens play backwards, then it goes (unless the switch to the run took it first).</summary>
    private IEnumerator CloseSequence()
    {
        Cmm.SendMessageRecursively(Owner, "PlayReverse", 2);
        yield return new WaitSeconds(CloseWait);
        SceneObject.Destroy(Owner);
    }

    /// <summary>Asks whether to quit.</summary>
    public void GameExit() => DlgOkCancel.OpenDlg(mOnQuit, null, Lang.Get("pfDlgOkCancel_txtQuit"), null);

    private static void OnDlgOkCancel(object? _usrData) => App.Services.Quit();

    /// <summary>The food dialog's buttons: feed, feed super food, or get more in the shop.</summary>
    public void msgDlgFood(object? _msg)
    {
        switch (_msg)
        {
            case MsgDlgFood.btnFood:
                Feed(ref GD.dtFoodCnt, PlayerEventKind.food, Math.Min(GD.targetHp, GD.dtPetHp + MD.petFeedInc),
                    () => DlgOk.OpenDlg(Lang.Get("uiMsgNoFood")));
                break;
            case MsgDlgFood.btnSuper:
                Feed(ref GD.dtSuperFoodCnt, PlayerEventKind.superFood, GD.targetHp,
                    () => DlgOkCancel.OpenDlg(mOnShop, null, Lang.Get("uiMsgNoSuperFood"), null));
                break;
            case MsgDlgFood.btnAdd:
                DlgShop.OpenDlg(DlgShop.TabItems);
                break;
        }
    }

    /// <summary>One of the food is eaten and the pet's HP becomes <paramref name="_hp"/>; nothing is used on a full pet.</summary>
    private void Feed(ref int _count, PlayerEventKind _event, int _hp, Action _noneLeft)
    {
        if (GD.dtPetHp >= GD.targetHp)
        {
            DlgOk.OpenDlg(Lang.Get("uiMsgFullHP"));
            return;
        }
        if (_count <= 0)
        {
            _noneLeft();
            return;
        }
        _count -= 1;
        PlayerEventMgr.inst?.OnEvent(_event, 1);
        GD.dtPetHp = _hp;
        mPlayer?.OnInputHome(InputHomeKind.eat);
        updateHomeUI();
        GD.Save();
    }

    /// <summary>Destroys the screen; the run screen's entry calls it.</summary>
    public void Close()
    {
        DeactiveUI(Owner);
        if (ReferenceEquals(inst, this)) inst = null;
    }
}
