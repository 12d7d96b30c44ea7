using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The game scene's manager, alive as long as the app: the global state, the runner with its hero,
/// the background music, the tutorial hooks and the switch between the home screen and a run.
/// </summary>
public sealed class GameMgr : Behaviour
{
    public const string RunnerPath = "Prefabs/Character/Pet/pet00_0";
    public const string HeroPathPrefix = "Prefabs/Character/Hero/Hero";

    public static GameMgr? inst { get; private set; }
    public static GameState gameState = GameState.none;
    /// <summary>The runner: the pet model that carries the hero. Made once.</summary>
    public static Transform? playerTr;
    public static SceneObject? hero;
    public static Transform? heroTr;
    public static InputMgr? inputMgr;
    /// <summary>The runner's motion controller, on <see cref="playerTr"/>.</summary>
    public static Player? player;
    public static Tracker? tracker => inst?._Tracker;
    public static Transform? trackerTr => inst?._Tracker?.Transform;
    public static CamMgr? cameraMgr => inst?._CamMgr;

    // Set by the scene builder.
    public Camera? _MainCam;
    public SceneObject? _InputHome;
    /// <summary>Pet skins by pet index.</summary>
    public Texture2D[] _PetTx = [];
    public AudioSource? _BgmGame;
    /// <summary>The prop the hero holds on the home screen; it outlives hero models.</summary>
    public Transform? _Slogan;
    /// <summary>The course of the first run's tutorial.</summary>
    public SceneObject? _TutObl;
    public AniCurve? _AniCurve;
    public Tracker? _Tracker;
    public CamMgr? _CamMgr;

    /// <summary>The live screen controller's object; the next screen replaces it.</summary>
    private SceneObject? mScreen;
    private IPlayerHomeAni? mPlayerHomeAni;
    /// <summary>The run tutorial's guide that is open, or null.</summary>
    private UITutAvatar? mTutDlgForGame;
    /// <summary>The bindings' version the menus' focus keys were last taken from.</summary>
    private int mMenuKeysVersion = -1;
    /// <summary>How the last save written in the background went, when last looked at.</summary>
    private SaveProblem mSaveProblem;

    protected override void Awake()
    {
        inst = this;
        App.Services.NeverSleep = true;
        GD.LoadOrLog();
        UpdateCharacter();
        inputMgr = InputMgr.Create();
    }

    protected override void Start() => GoAvtHome();

    protected override void Update()
    {
        // Riding keeps the arrows and Space; a dialog over the run takes them back for its controls.
        var focus = UISystem.Of(Owner.Engine).Focus;
        focus.GameHasKeys = gameState == GameState.play && !DlgBase.IsAnyDlgOpened();
        if (mMenuKeysVersion != KeyBindings.Version)
        {
            mMenuKeysVersion = KeyBindings.Version;
            KeyBindings.MapMenuArrows(focus);
        }
        // A save written in the background tells how it went only once it is done.
        // Over a replay it waits for the home screen.
        var saveProblem = Owner.Engine.Prefs.FlushProblem;
        if (saveProblem != mSaveProblem && !RunTape.Watching)
        {
            mSaveProblem = saveProblem;
            SaveNotice.Report(saveProblem);
        }
        if (_BgmGame is null) return;
        _BgmGame.Volume = GD.dtBgmVolum;
        if (!_BgmGame.IsPlaying) _BgmGame.Play();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    public void GoAvtHome()
    {
        RunTape.inst?.EndRun();
        Owner.Engine.Clock.SpeedFactor = 1f;
        gameState = GameState.home;
        Log.Debug("Home screen.");
        SwitchScreen(AvtHome.Create(false, false, false, false)?.Owner);
        // A run left from its pause dialog must not leave its guide over the home screen.
        if (mTutDlgForGame.Alive()) mTutDlgForGame.Close();
        mTutDlgForGame = null;
        if (!GD.dtTutorialedHome) Invoke(nameof(openTutWnd), 1f);
    }

    public void GoAvtGame()
    {
        RunTape.inst?.BeginRun();
        // After a replay has put its run's speed in place.
        GD.TakeRunAssists();
        Owner.Engine.Clock.SpeedFactor = GD.GameSpeedFactor;
        gameState = GameState.play;
        Log.Debug("Run screen.");
        // Play within the second before the home guide: it would open over the run.
        CancelInvoke(nameof(openTutWnd));
        _TutObl?.SetActive(!GD.dtTutorialedGame);
        SwitchScreen(AvtGame.Create(false, false, false, false)?.Owner);
        AvtHome.inst?.Close();
        // After the run screen has reset the road, so the course's obstacles stay where it lays them.
        if (!GD.dtTutorialedGame) _TutObl?.GetComponent<TutCourse>()?.Lay();
    }

    /// <summary>The new screen exists before the old one goes; for the rest of the frame both do.</summary>
    private void SwitchScreen(SceneObject? screen)
    {
        var old = mScreen;
        mScreen = screen;
        if (old.Alive()) SceneObject.Destroy(old);
    }

    /// <summary>Rebuilds the hero model and reskins the pet from the saved selection, then saves.</summary>
    public void UpdateCharacter()
    {
        if (playerTr is null || !playerTr.Owner.Alive())
        {
            playerTr = Resources.Instantiate(RunnerPath)?.Transform;
            player = playerTr?.Owner.GetComponent<Player>();
            mPlayerHomeAni = playerTr?.Owner.GetComponent<IPlayerHomeAni>();
            // The chaser close behind, or a cart passing, must not hide the rider.
            RenderSettings.Current.KeepInView = playerTr;
        }
        if (playerTr is not null) ApplyPetSkin(playerTr);

        if (hero.Alive())
        {
            _Slogan?.SetParent(null);
            SceneObject.Destroy(hero);
        }
        hero = Resources.Instantiate(HeroPathPrefix + GD.dtHeroIdx.ToString(CultureInfo.InvariantCulture),
            player?._PetRoot ?? playerTr);
        heroTr = hero?.Transform;
        if (heroTr is not null) WearCloth(heroTr);
        // The home animation settles the new model (and the slogan in its hand) on its next frame.
        if (mPlayerHomeAni is not null) mPlayerHomeAni.inited = false;
        GD.Save();
    }

    /// <summary>Run input reaches the hero once the run tutorial is done; until then only what the open guide asks for.</summary>
    public void OnInputGame(InputKind _inputKind)
    {
        if (GD.dtTutorialedGame || (mTutDlgForGame.Alive() && mTutDlgForGame.OnInputGame(_inputKind))) player?.OnInputGame(_inputKind);
    }

    /// <summary>A tutorial trigger on the first run's road was reached: its guide opens.</summary>
    public void onTirriger(string _trigerName)
    {
        var guide = TutCourse.GuideOf(_trigerName);
        if (guide is null) return;
        UITutAvatar.deleFinish onEnd = _trigerName == TutCourse.Shield ? onGameTutEndFinal : onGameTutEndCmm;
        mTutDlgForGame = UITutAvatar.Open(guide, onEnd, null);
    }

    /// <summary>The home tutorial, once the home screen is up and only there.</summary>
    public void openTutWnd()
    {
        if (gameState != GameState.home || GD.dtTutorialedHome || UITutAvatar.mInst.Alive() || RunTape.ReplayAhead) return;
        UITutAvatar.Open(TutCourse.HomeGuide, onHomeTutEnd, null);
    }

    public void onGameTutEndCmm(object? _userData) => mTutDlgForGame = null;

    /// <summary>Children 0 and 1 of a pet model take the selected pet's skin (the runner and the result's preview).</summary>
    internal void ApplyPetSkin(Transform runner) => ApplyPetSkin(runner, GD.dtPetIdx);

    /// <summary>Children 0 and 1 of a pet model take a pet's skin (the collection shows any pet).</summary>
    internal void ApplyPetSkin(Transform runner, int petIdx)
    {
        if (petIdx < 0 || petIdx >= _PetTx.Length) return;
        var skin = _PetTx[petIdx];
        for (var i = 0; i < 2 && i < runner.ChildCount; i++)
        {
            var material = runner.GetChild(i).Owner.GetComponent<SkinnedMeshRenderer>()?.Material;
            if (material is not null) material.MainTexture = skin;
        }
    }

    /// <summary>Child i of the hero is outfit i; only the worn one shows (none when the index is beyond them).</summary>
    internal static void WearCloth(Transform model) => WearCloth(model, GD.dtHeroIdx, GD.dtHeroInfos[GD.dtHeroIdx].clothIdx);

    /// <summary>Child i of a model of this hero is outfit i; only the worn one shows.</summary>
    internal static void WearCloth(Transform model, int heroIdx, int worn)
    {
        var clothes = MD.avatar[heroIdx].clothes.Length;
        for (var i = 0; i < clothes && i < model.ChildCount; i++) model.GetChild(i).Owner.SetActive(i == worn);
    }

    /// <summary>The run tutorial's last guide is done: its course goes and runs take every input.</summary>
    public void onGameTutEndFinal(object? _userData)
    {
        mTutDlgForGame = null;
        _TutObl?.SetActive(false);
        GD.dtTutorialedGame = true;
        GD.Save();
    }

    public void onHomeTutEnd(object? _userData)
    {
        GD.dtTutorialedHome = true;
        GD.Save();
    }
}
