using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The sources that play one-shot sounds, each on an object of its own at the scene's root so effects overlap
/// and none cuts another short. A source whose sound has ended is handed out again; a scene load takes the
/// old ones with it.
/// </summary>
public static class OneShotVoices
{
    private static readonly List<AudioSource> sVoices = new();
    private static readonly Dictionary<string, AudioClip?> sClips = new(StringComparer.Ordinal);

    /// <summary>The clip of a sound by name ("sfxCoin"), looked up once; null when there is no such sound.</summary>
    public static AudioClip? Clip(string name)
    {
        if (sClips.TryGetValue(name, out var clip) && clip is not null) return clip;
        clip = Resources.TryLoad<AudioClip>(SoundTemplates.SfxPrefix + name);
        // A miss is not kept: a test or a later registration may add the sound.
        if (clip is not null) sClips[name] = clip;
        return clip;
    }

    /// <summary>A source of the running scene that plays nothing now, made when all are busy.</summary>
    public static AudioSource Take()
    {
        var engine = Engine.Current;
        for (var i = sVoices.Count - 1; i >= 0; i--)
        {
            var v = sVoices[i];
            if (!v || !ReferenceEquals(v.Owner.Engine, engine))
            {
                sVoices.RemoveAt(i);
                continue;
            }
            if (!v.IsPlaying) return v;
        }
        var source = new SceneObject(Util.AutoSoundName).AddComponent<AudioSource>();
        sVoices.Add(source);
        return source;
    }
}
