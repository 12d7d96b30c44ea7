using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Small helpers shared by the whole game: one-shot sounds, messages down a tree, dice, instancing.</summary>
public static class Util
{
    public const string AutoSoundName = "_auto_play_sound";

    /// <summary>The names prefix + first, prefix + (first + 1) … in invariant digits, for tables of names made once.</summary>
    public static string[] Numbered(string prefix, int first, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++) names[i] = prefix + (first + i).ToString(CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>
    /// Plays "Sfx/" + name once on a one-shot voice of its own, so effects overlap and none cuts another short.
    /// A sound that does not exist is skipped without a word.
    /// </summary>
    public static void PlaySound(string? _snd, float _pitch = 1f, float _delay = 0f, float _vol = 1f)
    {
        if (_snd is null) return;
        var clip = OneShotVoices.Clip(_snd);
        if (clip is null) return;
        var source = OneShotVoices.Take();
        source.Clip = clip;
        source.Volume = _vol * GD.dtSfxVolum;
        source.Loop = false;
        source.Pitch = _pitch;
        source.PlayDelayed(_delay);
        SoundCaptions.Heard(_snd);
    }

    /// <summary>To the object and its descendants down to <paramref name="limitDepth"/> + 1 levels (-1: the object only).</summary>
    public static void SendMessageRecursively(SceneObject? go, string msg, int limitDepth)
    {
        if (go is null) return;
        go.SendMessage(msg);
        if (limitDepth < 0) return;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) SendMessageRecursively(children[i].Owner, msg, limitDepth - 1);
    }

    /// <summary>With an argument; any limit of 0 or more reaches the whole subtree.</summary>
    public static void SendMessageRecursively(SceneObject? go, string msg, object? param, int limitDepth)
    {
        if (go is null) return;
        go.SendMessage(msg, param);
        if (limitDepth < 0) return;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) SendMessageRecursively(children[i].Owner, msg, param, limitDepth);
    }

    /// <summary>True with a chance of <paramref name="_p"/> percent.</summary>
    public static bool IsInPercent(float _p) => Rand.Range(0f, 100f) < _p;

    /// <summary>An integer from min to max inclusive; the end values come out slightly less often.</summary>
    public static int IntRandom(int min, int max) =>
        (int)MathF.Round(Rand.Range(min - 0.49f, max + 0.49f), MidpointRounding.ToEven);

    /// <summary>Instantiates a resource under a parent with an identity local pose and returns its T, or null.</summary>
    public static T? InstantObj<T>(string path, Transform? parent) where T : class => InstantObj(path, parent)?.GetComponent<T>();

    /// <summary>Instantiates a resource under a parent with an identity local pose; null (and logged) when missing.</summary>
    public static SceneObject? InstantObj(string path, Transform? parent)
    {
        var go = Resources.LoadTemplate(path)?.Instantiate();
        if (go is not null) SetParent(go.Transform, parent);
        return go;
    }

    public static void SetParent(Transform _child, Transform? _parent)
    {
        _child.SetParent(_parent, false);
        _child.LocalPosition = Vector3.Zero;
        _child.LocalRotation = Quaternion.Identity;
        _child.LocalScale = Vector3.One;
    }

    /// <summary>An object and its whole tree on one layer (a preview model belongs to the UI camera's picture).</summary>
    public static void SetLayer(Transform _t, int _layer)
    {
        _t.Owner.Layer = _layer;
        for (var i = 0; i < _t.ChildCount; i++) SetLayer(_t.GetChild(i), _layer);
    }

    public static T? GetComponentInParentOrSelf<T>(Transform _t) where T : class => _t.Owner.GetComponentInParent<T>();

    public static Vector2 Vec2(float x, float y) => new(x, y);

    public static Vector3 Vec3(float x, float y, float z) => new(x, y, z);

    /// <summary>Decimal with "," between groups of three digits: 1234567 → "1,234,567".</summary>
    public static string GroupDigits(long value) => NumberText.Grouped(value);
}
