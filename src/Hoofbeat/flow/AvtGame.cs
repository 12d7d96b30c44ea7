using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The run screen: the start of a run, and what each frame and each recorded event hand to the parts of its
/// job, one file each: the HUD (AvtGame.Hud.cs), the consumables and pickups (AvtGame.Items.cs), the pause with
/// its slow resume (AvtGame.Pause.cs), and the hero's death with the rebirth offer (AvtGame.Death.cs).
/// </summary>
public sealed partial class AvtGame : AvtBase
{
    public const string Path = GamePath;
    public const float OfferTime = 10f;
    /// <summary>Time scale gained per real second after a pause: full speed after 5 s.</summary>
    public const float ResumeRate = 0.2f;
    /// <summary>The road's curve over the horizon in a run: a little to the side and down.</summary>
    public static readonly Vector2 RunBend = new(0.0005f, 0.001f);
    /// <summary>Seconds the bend takes to come in, over the start clip, so the view from home does not jump.</summary>
    public const float BendEaseIn = 6f;
    /// <summary>How much of the road's bend is left with reduced motion.</summary>
    public const float SoftBendShare = 0.4f;

    private static AvtGame? sInstance;

    /// <summary>The run screen made last; compares equal to null once it is destroyed.</summary>
    public static AvtGame? instance => sInstance;

    /// <summary>The run screen while one is alive: <see cref="instance"/> keeps pointing at a closed one.</summary>
    public static AvtGame? Live => sInstance.Alive() ? sInstance : null;

    // Widgets of the run screen's layout.
    public UILabel? _CurCoinCnt;
    public UILabel? _CurScore;
    public SceneObject? _GrpShield;
    public UILabel? _TxtShieldCnt;
    public UISprite? _SprShieldCoolTm;
    public UISprite? _SprShieldDisable;
    public UISprite? _Frm2x;
    public SceneObject? _Ico2X;
    public UISprite? _frmMgt;
    public SceneObject? _icoMgt;
    public UISprite? _frmBll;
    public SceneObject? _icoBll;
    public UISprite? _frmFly;
    public SceneObject? _icoFly;
    public UILabel? _TxtMulPoint;
    public UILabel? _TxtMulLV;
    public UISlider? _SldBarMult;
    public SceneObject? _GrpScoreBooster;
    public SceneObject? _GrpHeadStart;
    public UIResumeCount? _ResumeCount;
    public UIRecordBanner? _RecordBanner;

    private float mGameStartTm;
    private OnInputDelegate? mOnInput;

    /// <summary>Instantiates the run screen under "CameraUI" and starts the run; null (logged) when it cannot.</summary>
    public static AvtGame? Create(bool _needLoading, bool _needPlayer, bool _needUI3DCamera, bool _needBackground) =>
        CreateScreen<AvtGame>(Path, static a => a.init(), _needLoading, _needPlayer, _needUI3DCamera, _needBackground);

    protected override void Awake()
    {
        sInstance = this;
        mOnInput = OnInput;
        mOnMsgPause = msgDlgPause;

        mOnMsgRebirth = msgDlgRebirth;
    }

    protected override void OnDestroy()
    {
        Look.Bend = Vector2.Zero;
        ClearPause();
        if (RecordMarker.inst.Alive()) RecordMarker.inst.EndRun();
        if (RunGhost.inst.Alive()) RunGhost.inst.EndRun();
    }

    /// <summary>A new process has had no run screen yet (tests).</summary>
    internal static void ResetInstance() => sInstance = null;

    private void init()
    {
        ClearPause();
        mGameStartTm = Time.GameTime;
        StartSequence(StartRunAction());
        GD.InitGame();
        PlayerEventMgr.inst?.OnInit();
        RoadMaker.inst?.InitGame();
        RecordMarker.inst?.BeginRun();
        RunGhost.inst?.BeginRun();
        for (var s = 0; s < mMssCompleteWndOpened.Length; s++)
            mMssCompleteWndOpened[s] = MissionMgr.GetMision(s)?.GetProgress() >= 1f;
        SetFill(_SprShieldCoolTm, 0f);
        mDieAniState = false;
        mGameMgr?._InputHome?.SetActive(false);
        GameMgr.inputMgr?.SetSendModule(mOnInput!, InputMode.game);
        _GrpHeadStart?.SetActive(GD.dtHeadSartCnt > 0);
        _GrpScoreBooster?.SetActive(GD.dtScoreBoosterCnt > 0);
        ShowMultiplierPoints();
        updateMultiplier(false);
        App.Services.CollectGarbage();
    }

    private static void OnInput(InputKind _kind, Vector2 _pos)
    {
        if (RunTape.TakeInput(_kind)) GameMgr.inst?.OnInputGame(_kind);
    }

    /// <summary>Mount, the sign put down, the camera's swing behind, the giddy-up, then off with the chaser near.</summary>
    private IEnumerator StartRunAction()
    {
        mPlayer?.Mount();
        yield return new WaitSeconds(0.95f);
        Util.PlaySound(Sfx.SloganPut);
        mGameMgr?._Slogan?.SetParent(null);
        yield return new WaitSeconds(2.7f);
        Util.PlaySound(Sfx.Horse);
        GameMgr.cameraMgr?.CamAniPlay(CamMgr.Action.start);
        yield return new WaitSeconds(2.5f);
        Util.PlaySound(Sfx.SayGiddyup, MD.avatar[GD.dtHeroIdx].pitch);
        Util.PlaySound(Sfx.HorseCrying, 1.1f, 0.1f);
        yield return new WaitSeconds(0.425f);
        var cam = GameMgr.cameraMgr;
        if (cam is not null)
        {
            cam._Start = false;
            cam._Start = true;
        }
        mPlayer?.StartRun();
        mTracker?.GoNearHero();
        yield return new WaitSeconds(2f);
        Util.PlaySound(Sfx.TrackerSay);
    }

    private RenderSettings Look => Owner.Engine.Service(static _ => new RenderSettings());

    protected override void Update()
    {
        Look.Bend = RunBend * (GD.dtReducedMotion ? SoftBendShare : 1f) * MathF.Min(1f, (Time.GameTime - mGameStartTm) / BendEaseIn);
        RunTape.ScreenSlot(this);
        var watching = RunTape.Watching;
        if (!GD.dead) mDieAniState = false;
        else if (!mDieAniState) StartDeath();
        if (!watching) ListenToPlayer();
        if (GameMgr.gameState != GameState.pause)
        {
            updateGameUI();
            if (!watching) updateMissionCompleted();
        }
        UpdateResume();
    }

    public void Close() => SceneObject.Destroy(Owner);

    /// <summary>A recorded event of the run played again, as it went the first time.</summary>
    internal void Replay(RunEventKind _kind)
    {
        switch (_kind)
        {
            case RunEventKind.pause:
                PauseRun();
                break;
            case RunEventKind.resume:
                Resume();
                break;
            case RunEventKind.shield:
                UseItemShield();
                break;
            case RunEventKind.headStart:
                UseHeadStarter();
                break;
            case RunEventKind.scoreBooster:
                UseItemScoreBooster();
                break;
            case RunEventKind.rebirth:
                PlayerEventMgr.inst?.OnEvent(PlayerEventKind.rebirth, 1);
                Rebirth();
                break;
        }
    }
}
