using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The start scene's boot: frame settings, the saved data, a short real-time pause, then the game scene.</summary>
public sealed class AvtLoading : Behaviour
{
    public const float BootWait = 0.8f;

    protected override void Start()
    {
        var app = App.Services;
        app.VSync = false;
        app.TargetFrameRate = 60;
        app.NeverSleep = true;
        StartSequence(BootToGame());
    }

    private static IEnumerator BootToGame()
    {
        GD.LoadOrLog();
        DisplayChoices.Apply(App.Services, GD.dtFrameCap);
        // Real time, so a time scale left at 0 cannot hold the boot.
        yield return new WaitRealSeconds(BootWait);
        SoundTemplates.LoadAll();
        Scenes.Load(GameScenes.Game);
    }
}
