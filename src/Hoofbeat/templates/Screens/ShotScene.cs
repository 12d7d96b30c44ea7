using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Start scenes a host can open to look at one moment of the game: one scene per shot, named the prefix
/// followed by the shot ("scnRunHud"), each a kept object that loads the game scene and stages its shot.
/// </summary>
public abstract class ShotScene<TSelf, TShot> : Behaviour
    where TSelf : ShotScene<TSelf, TShot>, new()
    where TShot : struct, Enum
{
    protected TShot mShot;

    protected static void RegisterAll(string _prefix)
    {
        foreach (var shot in Enum.GetValues<TShot>())
            Scenes.Register(NameOf(_prefix, shot), () => Build(shot));
    }

    protected static string NameOf(string _prefix, TShot _shot)
    {
        var name = _shot.ToString();
        return _prefix + char.ToUpperInvariant(name[0]) + name[1..];
    }

    private static void Build(TShot _shot)
    {
        var o = new SceneObject(typeof(TSelf).Name);
        Engine.Current!.KeepAcrossScenes(o);
        o.AddComponent<TSelf>().mShot = _shot;
    }
}
