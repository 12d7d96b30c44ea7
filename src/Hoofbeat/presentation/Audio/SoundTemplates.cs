using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Registers every sound effect as "Sfx/" + its name and the music, each made the first time it is loaded.</summary>
public static class SoundTemplates
{
    public const string SfxPrefix = "Sfx/";
    public const string RunLoopPath = SfxPrefix + SoundEffects.RunLoop;

    public static void Register()
    {
        foreach (var (name, make) in SoundEffects.All)
            Resources.RegisterAsset(SfxPrefix + name, () => new AudioClip(name, make(), Synth.Rate));
        Resources.RegisterAsset(GameScenes.MusicPath, () => new AudioClip("bgmGame", MusicLoop.Make(), Synth.Rate));
    }
}
