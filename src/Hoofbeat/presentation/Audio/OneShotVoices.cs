using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The sources that play one-shot sounds, each on an object of its own at the scene's root so effects overlap
/// and none cuts another short. A source whose sound has ended is handed out again; with <see cref="Max"/> all
/// playing, the one started longest ago is cut for the new sound. A scene load takes the old ones with it.
/// </summary>
public static class OneShotVoices
{
    /// <summary>More at once than the ear tells apart.</summary>
    public const int Max = 24;

    private static readonly List<AudioSource> sVoices = new();
    // Voices are handed out in turn from here, so the one here is the one started longest ago.
    private static int sNext;
    private static readonly Dictionary<string, AudioClip?> sClips = new(StringComparer.Ordinal);

    /// <summary>The clip of a sound by name (Sfx.Coin), looked up once; null when there is no such sound.</summary>
    public static AudioClip? Clip(string name)
    {
        if (sClips.TryGetValue(name, out var clip) && clip is not null) return clip;
        clip = Resources.TryLoad<AudioClip>(SoundTemplates.SfxPrefix + name);
        // A miss is not kept: a test or a later registration may add the sound.
        if (clip is not null) sClips[name] = clip;
        return clip;
    }

    /// <summary>Makes voices for the running scene until this many are ready, so a burst of sounds makes none.</summary>
    public static void Prepare(int count)
    {
        DropGone();
        while (sVoices.Count < count) sVoices.Add(NewVoice());
    }

    /// <summary>A source of the running scene that plays nothing now, made when all are busy.</summary>
    public static AudioSource Take()
    {
        DropGone();
        var n = sVoices.Count;
        for (var i = 0; i < n; i++)
        {
            var idx = (sNext + i) % n;
            if (sVoices[idx].IsPlaying) continue;
            sNext = idx + 1;
            return sVoices[idx];
        }
        if (n >= Max)
        {
            var oldest = sVoices[sNext % n];
            sNext = sNext % n + 1;
            oldest.Stop();
            return oldest;
        }
        var source = NewVoice();
        sVoices.Add(source);
        return source;
    }

    /// <summary>Forgets voices a scene load took (or that belong to another engine).</summary>
    private static void DropGone()
    {
        for (var i = sVoices.Count - 1; i >= 0; i--)
            if (!sVoices[i].Alive() || !ReferenceEquals(sVoices[i].Owner.Engine, Engine.Current)) sVoices.RemoveAt(i);
    }

    private static AudioSource NewVoice() => new SceneObject(Util.AutoSoundName).AddComponent<AudioSource>();
}
