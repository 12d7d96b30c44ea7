using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Moves the camera-facing sprites of one short effect: each pops in after its delay, flies off with its own
/// velocity slowed by drag and pulled by its own gravity, sways, spins, and shrinks and fades at the end of
/// its life. Everything is set up when the effect is built; a frame only moves what is there.
/// </summary>
public sealed class SpriteBurst : Behaviour
{
    /// <summary>Share of its speed a sprite loses per second.</summary>
    public float drag = 2f;

    private readonly List<Spark> mSparks = new();
    private float mAge;

    private sealed class Spark
    {
        public required Transform T;
        public required MeshRenderer R;
        public required Color Tint;
        public Vector3 Start;
        public Vector3 Velocity;
        public Vector3 Gravity;
        public float Size;
        public float Delay;
        public float Life;
        public float Spin;
        public float Roll;
        public float Sway;
        public float Phase;
        public bool Upright;
    }

    /// <summary>
    /// The sprite on <paramref name="r"/>, starting where it stands now; upright ones (hearts, plus signs) only
    /// rock with their spin, the others start at a random turn.
    /// </summary>
    public void Add(MeshRenderer r, Vector3 velocity, Vector3 gravity, float size, float delay, float life,
        float spin = 0f, float sway = 0f, bool upright = false)
    {
        mSparks.Add(new Spark
        {
            T = r.Transform, R = r, Tint = r.Material.Color, Start = r.Transform.LocalPosition, Velocity = velocity,
            Gravity = gravity, Size = size, Delay = delay, Life = MathF.Max(0.01f, life), Spin = spin,
            Roll = upright ? 0f : LookRand.Range(0f, MathF.Tau), Sway = sway, Phase = LookRand.Range(0f, MathF.Tau), Upright = upright,
        });
        r.Enabled = false;
    }

    /// <summary>How long the last sprite lives: the time the effect needs.</summary>
    public float Duration
    {
        get
        {
            var d = 0f;
            for (var i = 0; i < mSparks.Count; i++) d = MathF.Max(d, mSparks[i].Delay + mSparks[i].Life);
            return d;
        }
    }

    protected override void LateUpdate()
    {
        mAge += Time.DeltaTime;
        var cam = Camera.Main;
        var facing = cam is null ? Quaternion.Identity : cam.Transform.Rotation;
        for (var i = 0; i < mSparks.Count; i++) Move(mSparks[i], facing);
    }

    private void Move(Spark s, Quaternion facing)
    {
        var age = mAge - s.Delay;
        if (age < 0f || age > s.Life || s.T.Owner.IsDestroyed)
        {
            s.R.Enabled = false;
            return;
        }
        var u = age / s.Life;
        // Drag slows the launch; gravity acts in full, so light sprites float and heavy ones fall.
        var travel = drag > 0f ? (1f - MathF.Exp(-drag * age)) / drag : age;
        var sway = s.Sway * MathF.Sin(age * 7f + s.Phase);
        s.T.LocalPosition = s.Start + s.Velocity * travel + s.Gravity * (0.5f * age * age) + new Vector3(sway, 0f, 0f);
        s.T.LocalScale = new Vector3(s.Size * Grow(u));
        var turn = s.Upright ? s.Spin * 0.25f * MathF.Sin(age * 5f + s.Phase) : s.Roll + s.Spin * age;
        s.T.Rotation = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        s.R.Material.Color = s.Tint.WithAlpha(s.Tint.A * Fade(u));
        s.R.Enabled = true;
    }

    /// <summary>Pops a little past full size, settles, and shrinks toward the end.</summary>
    public static float Grow(float u)
    {
        if (u < 0.15f) return 1.2f * Smooth(u / 0.15f);
        if (u < 0.3f) return 1.2f - 0.2f * Smooth((u - 0.15f) / 0.15f);
        return u < 0.7f ? 1f : 1f - 0.45f * Smooth((u - 0.7f) / 0.3f);
    }

    /// <summary>Full until past the middle of its life, then out; never quite opaque, so it blends.</summary>
    public static float Fade(float u) => 0.98f * (u < 0.55f ? 1f : 1f - Smooth((u - 0.55f) / 0.45f));

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
