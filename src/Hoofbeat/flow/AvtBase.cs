using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Base of the screen controllers: a UI object under "CameraUI", made on entry, destroyed on exit.</summary>
public class AvtBase : Behaviour
{
    public const string UiRootName = UIRoot.CameraObjectName;
    public const string HomePath = "Prefabs/Avt/pfAvtHome";
    public const string GamePath = "Prefabs/Avt/pfAvtGame";

    protected GameMgr? mGameMgr;
    protected Player? mPlayer;
    protected Tracker? mTracker;

    /// <summary>Instantiates a screen resource under the UI camera object; null (logged) when it is missing.</summary>
    public static SceneObject? CreateScreen(string path)
    {
        var ui = SceneObject.Find(UiRootName);
        if (ui is null) Log.Error($"No {UiRootName} object to hold {path}.");
        return Util.InstantObj(path, ui?.Transform);
    }

    /// <summary>
    /// Instantiates a screen under "CameraUI", activates it and runs its set-up; null (logged) when the
    /// resource is missing or holds no <typeparamref name="T"/>.
    /// </summary>
    protected static T? CreateScreen<T>(string path, Action<T> setUp, bool _needLoading, bool _needPlayer, bool _needUI3DCamera,
        bool _needBackground) where T : AvtBase
    {
        var go = CreateScreen(path);
        if (go is null) return null;
        var avt = go.GetComponent<T>();
        if (avt is null)
        {
            Log.Error($"{path} has no {typeof(T).Name}.");
            SceneObject.Destroy(go);
            return null;
        }
        avt.Active(_needLoading, _needPlayer, _needUI3DCamera, _needBackground);
        setUp(avt);
        return avt;
    }

    /// <summary>The flags are kept for the callers' sake; nothing depends on them.</summary>
    public void Active(bool _needLoading, bool _needPlayer, bool _needUI3DCamera, bool _needBackground)
    {
        mGameMgr = GameMgr.inst;
        Active3D();
        mPlayer = GameMgr.player;
        mTracker = GameMgr.tracker;
    }

    public void Deactive(bool _needPlayer, bool _needBackground) { }

    public virtual void Active3D() { }

    public virtual void Deactive3D() { }

    public virtual void DeactivePlayer(bool _needDel) { }

    public virtual void DeactiveHero(bool _needDel)
    {
        if (_needDel) SceneObject.Destroy(GameMgr.hero);
    }

    public virtual void DeactiveUI(SceneObject _obj) => SceneObject.Destroy(_obj);
}
