/*
 * Turns a clip's flat curve list into one track per distinct path. Group puts each curve into the
 * slot numbered by its property or, if custom, into the named Values list.
 */
namespace Hoofbeat.Platform;

/// <summary>The curves of one clip that drive one bone, grouped so a sample builds whole vectors.</summary>
internal sealed class ClipTrack
{
    public ClipTrack(string path) => Path = path;

    public string Path { get; }
    /// <summary>Indexed by <see cref="AnimatedProperty"/> up to <see cref="AnimatedProperty.ScaleZ"/>.</summary>
    public readonly AnimationCurve?[] Curves = new AnimationCurve?[(int)AnimatedProperty.Custom];
    public readonly List<(string Name, AnimationCurve Curve)> Values = new();

    /// <summary>
    /// These indices rely on the numeric order of AnimatedProperty (0–2 position, 3–5 Euler, 6–9
    /// quaternion, 10–12 scale), so renumbering it breaks them. One filled slot is enough; the
    /// others may be null.
    /// </summary>
    public bool HasPosition => Curves[0] is not null || Curves[1] is not null || Curves[2] is not null;
    public bool HasEuler => Curves[3] is not null || Curves[4] is not null || Curves[5] is not null;
    public bool HasQuaternion =>
        Curves[6] is not null || Curves[7] is not null || Curves[8] is not null || Curves[9] is not null;
    public bool HasScale => Curves[10] is not null || Curves[11] is not null || Curves[12] is not null;

    public static ClipTrack[] Group(IReadOnlyList<ClipCurve> curves)
    {
        var byPath = new Dictionary<string, ClipTrack>(StringComparer.Ordinal);
        // Keeps tracks in first-seen order: paths A, B, A give A, B.
        var order = new List<ClipTrack>();
        foreach (var c in curves)
        {
            if (!byPath.TryGetValue(c.Path, out var track))
            {
                track = new ClipTrack(c.Path);
                byPath[c.Path] = track;
                order.Add(track);
            }
            // Custom curves accumulate, while a repeated path and property keeps only the later
            // curve.
            if (c.Property == AnimatedProperty.Custom)
            {
                if (c.ValueName is not null) track.Values.Add((c.ValueName, c.Curve));
            }
            else track.Curves[(int)c.Property] = c.Curve;
        }
        return order.ToArray();
    }
}
