using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The sound captions of a run: while the option is on, each sound that tells something (the chaser, the shield,
/// a graded stunt, a crash, a multiplier step, a mission done...) and the shield coming back ready are named in
/// a strip at the bottom of the screen, the newest lowest, each for <see cref="ShowTime"/> seconds. The texts
/// are the language's own strings, so showing one allocates nothing.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    public const float ShowTime = 2.5f;
    public const float FadeTime = 0.5f;
    /// <summary>How much of the scene a plate hides at full strength: a little shows through.</summary>
    public const float PlateAlpha = 0.85f;

    /// <summary>What a sound means, by the sound's name: the caption's text key.</summary>
    private static readonly Dictionary<string, string> sCaptions = new(StringComparer.Ordinal)
    {
        [Sfx.TrackerSay] = CaptionKeys.ChaserShouts,
        [Sfx.TrackerLaughter] = CaptionKeys.ChaserCaught,
        [Sfx.Shield] = CaptionKeys.ShieldUp,
        [Sfx.Hit] = CaptionKeys.Crash,
        [Sfx.SayWoohoo] = CaptionKeys.StuntPerfect,
        [Sfx.SayYipee] = CaptionKeys.StuntGreat,
        [Sfx.SayYay] = CaptionKeys.StuntGood,
        [Sfx.Trumpet] = CaptionKeys.Multiplier,
        [Sfx.Applause] = CaptionKeys.MissionDone,
        [Sfx.NewRecord] = CaptionKeys.NewRecord,
        [Sfx.Horse] = CaptionKeys.Neigh,
        [Sfx.HorseCrying] = CaptionKeys.Neigh,
        [Sfx.SayGiddyup] = CaptionKeys.Giddyup,
        [Sfx.SayWee] = CaptionKeys.Wee,
        [Sfx.SayDeath] = CaptionKeys.Ouch,
    };

    /// <summary>Captions of what has no sound of its own.</summary>
    private static readonly string[] sSilent = [CaptionKeys.ChaserClose, CaptionKeys.ShieldReady];

    /// <summary>The strip's lines, newest (the bottom one) first, each a plate with its label.</summary>
    public UIWidget?[] _Plates = [];
    public UILabel?[] _Lines = [];

    private string?[] mKeys = [];
    private float[] mLeft = [];

    public static SoundCaptions? inst { get; private set; }

    protected override void Awake()
    {
        inst = this;
        mKeys = new string?[_Lines.Length];
        mLeft = new float[_Lines.Length];
        for (var i = 0; i < _Plates.Length; i++) _Plates[i]?.Owner.SetActive(false);
    }

    protected override void Start() => OnLocalize();

    /// <summary>Raises the strip by <paramref name="_units"/> (its own), above a bar laid along the bottom edge under it.</summary>
    public void MakeRoomBelow(float _units) => Transform.LocalPosition = new Vector3(0f, _units, Transform.LocalPosition.Z);

    /// <summary>
    /// Each line lays out every caption of the language once, so that its buffers have grown to the longest
    /// before the ride and a caption coming up mid-ride allocates nothing.
    /// </summary>
    public void OnLocalize()
    {
        foreach (var label in _Lines)
        {
            if (!label.Alive()) continue;
            foreach (var key in sCaptions.Values) Warm(label, key);
            foreach (var key in sSilent) Warm(label, key);
            label.Text = "";
        }
        for (var i = 0; i < mKeys.Length; i++) Refresh(i);
    }

    private static void Warm(UILabel label, string key)
    {
        label.Text = Lang.Get(key);
        _ = label.PrintedSize;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>A sound was played: captioned when it tells something and captions are on.</summary>
    public static void Heard(string _sound)
    {
        if (GD.dtSoundCues && inst is { } strip && sCaptions.TryGetValue(_sound, out var key)) strip.Show(key);
    }

    /// <summary>Something that has no sound of its own but is worth a caption (one of <see cref="sSilent"/>).</summary>
    public static void Tell(string _key)
    {
        if (GD.dtSoundCues && inst is { } strip) strip.Show(_key);
    }

    /// <summary>The caption on the bottom line, the newest; one already shown moves there and starts again.</summary>
    public void Show(string _key)
    {
        var at = Array.IndexOf(mKeys, _key);
        if (at < 0) at = mKeys.Length - 1;
        for (var i = at; i > 0; i--)
        {
            mKeys[i] = mKeys[i - 1];
            mLeft[i] = mLeft[i - 1];
        }
        mKeys[0] = _key;
        mLeft[0] = ShowTime;
        for (var i = 0; i <= at; i++) Refresh(i);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < mLeft.Length; i++)
        {
            if (mKeys[i] is null) continue;
            mLeft[i] -= dt;
            if (mLeft[i] <= 0f) mKeys[i] = null;
            Refresh(i);
        }
    }

    /// <summary>The line's caption in the current language.</summary>
    public string? Caption(int _line) => _line < mKeys.Length && mKeys[_line] is { } key ? Lang.Get(key) : null;

    private void Refresh(int i)
    {
        var plate = i < _Plates.Length ? _Plates[i] : null;
        var label = _Lines[i];
        if (!plate.Alive() || !label.Alive()) return;
        var key = mKeys[i];
        plate.Owner.SetActive(key is not null);
        if (key is null) return;
        var text = Lang.Get(key);
        if (!ReferenceEquals(label.Text, text)) label.Text = text;
        plate.Alpha = PlateAlpha * Math.Clamp(mLeft[i] / FadeTime, 0f, 1f);
    }
}
