namespace Hoofbeat.Platform;

/// <summary>A named motion: curves on bones over a length in seconds, with a default wrap mode. Immutable, shared.</summary>
public sealed class AnimationClip
{
    private readonly ClipCurve[] mCurves;

    public AnimationClip(string name, float length, WrapMode wrapMode, IEnumerable<ClipCurve> curves)
    {
        Name = name;
        Length = MathF.Max(1e-4f, length);
        WrapMode = wrapMode;
        mCurves = curves.ToArray();
        Tracks = ClipTrack.Group(mCurves);
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public IReadOnlyList<ClipCurve> Curves => mCurves;
    internal ClipTrack[] Tracks { get; }
}
