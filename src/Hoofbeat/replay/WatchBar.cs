using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The controls over a replay: pause, 2x, 4x and back home (the back key too, once no dialog takes it), and
/// what the replay is doing. It pauses when the window goes to the background, as a run does, unless the command
/// line asked for it. When a record
/// stops matching, a message says so and closing it goes home.
/// </summary>
public sealed class WatchBar : Behaviour
{
    public const string Path = "Prefabs/Avt/pfWatchBar";
    /// <summary>How far the bar reaches up from the bottom edge, in its own units.</summary>
    public const float Height = 120f;
    public static readonly Color Chosen = Color.FromRgb(0x7B, 0xE0, 0x5A);

    public UISprite? _IcoPause;
    public UILabel? _TxtState;
    public UILabel? _Txt2x;
    public UILabel? _Txt4x;

    private RunReplayer? mReplay;
    private string? mShownState;
    private int mShownSpeed;
    private bool? mShownHeld;
    private bool mToldDiverged;
    private DlgBase.CloseDelegate? mOnDivergedClosed;

    /// <summary>Puts the bar over the run screen of a replay; null (logged) when its template is missing.</summary>
    public static WatchBar? Create(AvtGame _screen, RunReplayer _replay)
    {
        var bar = Resources.Instantiate(Path, _screen.Transform)?.GetComponent<WatchBar>();
        if (bar is null) return null;
        bar.mReplay = _replay;
        // The run's own pause button would only be a dead one here.
        _screen.Transform.FindDeep("btnPause")?.Owner.SetActive(false);
        // The captions of the replay's sounds go above the bar.
        _screen.GetComponentInChildren<SoundCaptions>()?.MakeRoomBelow(Height);
        return bar;
    }

    protected override void Awake() => mOnDivergedClosed = static _ => GameMgr.inst?.GoAvtHome();

    public void OnBtnClicked(SceneObject _btn)
    {
        if (mReplay is not { } replay) return;
        switch (_btn.Name)
        {
            case "btnWatchPause":
                replay.Paused = !replay.Paused;
                break;
            case "btnWatch2x":
                replay.Speed = replay.Speed == 2 ? 1 : 2;
                break;
            case "btnWatch4x":
                replay.Speed = replay.Speed == 4 ? 1 : 4;
                break;
            case "btnWatchHome":
                GameMgr.inst?.GoAvtHome();
                break;
        }
    }

    protected override void Update()
    {
        if (mReplay is not { } replay) return;
        if (KeyBindings.BackPressed() && !DlgBase.DoEscapePress())
        {
            GameMgr.inst?.GoAvtHome();
            return;
        }
        // One from the command line plays to its end as a film would: a virtual display focuses no window.
        if (!App.Services.HasFocus && GD.dtPauseOnFocusLoss && !RunTape.CommandLineReplay) replay.Paused = true;
        if (replay.Diverged is not null && !mToldDiverged)
        {
            mToldDiverged = true;
            if (DlgOk.OpenDlg(replay.DivergedText) is { } dlg) dlg.onCloseDelegate = mOnDivergedClosed;
        }
        ShowState(replay.Diverged is not null ? "uiReplayStopped" : replay.Finished ? "uiReplayEnd"
            : replay.Paused ? "uiReplayPaused" : "uiReplay");
        var held = replay.Paused || replay.Finished;
        if (mShownHeld != held && _IcoPause.Alive())
        {
            mShownHeld = held;
            _IcoPause.SpriteName = held ? "play" : "pause";
        }
        if (mShownSpeed == replay.Speed) return;
        mShownSpeed = replay.Speed;
        if (_Txt2x.Alive()) _Txt2x.Color = replay.Speed == 2 ? Chosen : Color.White;
        if (_Txt4x.Alive()) _Txt4x.Color = replay.Speed == 4 ? Chosen : Color.White;
    }

    private void ShowState(string _key)
    {
        if (ReferenceEquals(mShownState, _key) || !_TxtState.Alive()) return;
        mShownState = _key;
        _TxtState.Text = Lang.Get(_key);
    }
}
