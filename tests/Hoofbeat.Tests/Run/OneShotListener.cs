using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

/// <summary>Notices each one-shot sound started since the last look, on the voices at the scene's root.</summary>
public sealed class OneShotListener
{
    private readonly Dictionary<AudioSource, int> mSeen = new();

    /// <summary>The sources that started a sound since the last call, with the sound they play.</summary>
    public List<AudioSource> NewPlays(Engine engine)
    {
        var started = new List<AudioSource>();
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Name != Util.AutoSoundName || roots[i].GetComponent<AudioSource>() is not { } source) continue;
            if (mSeen.GetValueOrDefault(source) == source.PlayCount) continue;
            mSeen[source] = source.PlayCount;
            if (source.Clip is not null) started.Add(source);
        }
        return started;
    }
}
