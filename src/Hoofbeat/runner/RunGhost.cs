using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A see-through rider of the best run, riding where that run's runner was at the same game time of its run:
/// the record's track, one point every <see cref="RunRecord.TrackStep"/> s, eased between points. It only
/// looks: nothing of it collides, draws from the random source or touches the run. Where the best run ended
/// it stands still. It rides only when the player has chosen it in the settings, and never in a replay.
/// </summary>
public sealed class RunGhost : Behaviour
{
    /// <summary>How much of the rider shows through: enough to race against, not to mistake for the player.</summary>
    public const float Alpha = 0.4f;
    private static readonly Vector3 sTint = new(0.7f, 0.88f, 1f);

    public static RunGhost? inst { get; private set; }

    // Set by the scene builder.
    public Transform? _Pet;
    public Animation? _PetAni;
    /// <summary>The see-through materials that wear the pet's coat.</summary>
    public Material[] _Coats = [];

    private Vector3[] mTrack = [];
    private float mStart;
    private bool mStopped;
    private SceneObject? mHero;
    private Animation? mHeroAni;
    private int mHeroIdx = -1;

    /// <summary>The ghost rides in this run.</summary>
    public bool Riding => mTrack.Length > 0;
    /// <summary>Game seconds into the run that the ghost shows.</summary>
    public float RunTime => Time.GameTime - mStart;

    protected override void Awake() => inst = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>A run begins: the best run's ghost rides along when the settings ask for it.</summary>
    public void BeginRun()
    {
        var book = GD.dtGhost && !RunTape.Watching ? RunTape.inst?.Book : null;
        if (book is not null && book.Best.Count > 0 && book.Best[0].Track.Length > 1) Ride(book.Best[0].Track, book.Best[0].Loadout);
        else EndRun();
    }

    /// <summary>Gone from the road until the next run.</summary>
    public void EndRun()
    {
        mTrack = [];
        _Pet?.Owner.SetActive(false);
    }

    /// <summary>Rides this track from now on, as the rider of this loadout.</summary>
    public void Ride(Vector3[] track, RunLoadout looks)
    {
        if (track.Length == 0 || _Pet is null || !looks.Fits)
        {
            EndRun();
            return;
        }
        mTrack = track;
        mStart = Time.GameTime;
        mStopped = false;
        Dress(looks);
        _Pet.Owner.SetActive(true);
        Place();
    }

    protected override void LateUpdate()
    {
        if (mTrack.Length > 0) Place();
    }

    private void Place()
    {
        var at = Math.Max(0f, RunTime / RunRecord.TrackStep);
        var last = mTrack.Length - 1;
        var i = (int)MathF.Min(at, last);
        Owner.Transform.Position = i >= last ? mTrack[last] : Vector3.Lerp(mTrack[i], mTrack[i + 1], at - i);
        if (i < last)
        {
            // A model made or woken this frame starts its clip on its first update.
            Loop(_PetAni, Clips.Pet.Run);
            Loop(mHeroAni, Clips.Hero.Run);
            return;
        }
        if (mStopped) return;
        // The best run ended here.
        mStopped = true;
        _PetAni?.CrossFade(Clips.Pet.StandIdle);
        mHeroAni?.CrossFade(Clips.Hero.Idle);
    }

    private static void Loop(Animation? animation, string clip)
    {
        if (animation is not null && !animation.IsPlaying(clip)) animation.Play(clip);
    }

    /// <summary>The rider of the loadout, in its outfit on its pet, see-through; a new hero model only when the hero changes.</summary>
    private void Dress(RunLoadout looks)
    {
        if (mHeroIdx != looks.HeroIdx || !mHero.Alive())
        {
            if (mHero.Alive()) SceneObject.Destroy(mHero);
            var saddle = _Pet!.FindDeep(PetRig.Saddle) ?? _Pet;
            mHero = Resources.Instantiate(CharacterTemplates.HeroPathPrefix + looks.HeroIdx.ToString(CultureInfo.InvariantCulture), saddle);
            mHeroAni = mHero?.GetComponent<Animation>();
            mHeroIdx = looks.HeroIdx;
            if (mHero is not null) SeeThrough(mHero.Transform);
        }
        if (mHero is not null) GameMgr.WearCloth(mHero.Transform, looks.HeroIdx, looks.ClothIdx);
        var skin = PetSkins.Get(looks.PetIdx);
        foreach (var coat in _Coats) coat.MainTexture = skin;
    }

    /// <summary>Every part of a model drawn with a pale, see-through copy of its material; the copies by original.</summary>
    public static Dictionary<Material, Material> SeeThrough(Transform model)
    {
        var copies = new Dictionary<Material, Material>();
        foreach (var r in model.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!copies.TryGetValue(r.Material, out var copy))
            {
                copy = r.Material.Clone();
                var c = copy.Color;
                var tinted = Vector3.Lerp(new Vector3(c.R, c.G, c.B), sTint, 0.35f);
                copy.Color = new Color(tinted.X, tinted.Y, tinted.Z, Alpha);
                copies[r.Material] = copy;
            }
            r.Material = copy;
        }
        return copies;
    }
}
