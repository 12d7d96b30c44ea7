using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Registers every sound effect as "Sfx/" + its name and the music. They are synthesised on worker threads from
/// registration on, so none is built mid-run; loading one waits for its own.
/// </summary>
public static class SoundTemplates
{
    public const string SfxPrefix = "Sfx/";
    public const string RunLoopPath = SfxPrefix + Sfx.RunLoop;

    public static void Register()
    {
        foreach (var (name, make) in SoundEffects.All)
        {
            var samples = Worker.Start(make);
            Resources.RegisterAsset(SfxPrefix + name, () => new AudioClip(name, samples(), Synth.Rate));
        }
        var music = Worker.Start(MusicLoop.Make);
        Resources.RegisterAsset(GameScenes.MusicPath, () => new AudioClip("bgmGame", music(), Synth.Rate));
    }

    /// <summary>Loads every sound effect now (the boot does, while it waits anyway).</summary>
    public static void LoadAll()
    {
        foreach (var name in SoundEffects.All.Keys) OneShotVoices.Clip(name);
    }
}
