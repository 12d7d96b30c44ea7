namespace Hoofbeat.Platform;

/// <summary>One curve of a clip: the bone's path under the model root ("" for the root), what it drives, the curve.</summary>
public sealed class ClipCurve(string path, AnimatedProperty property, AnimationCurve curve, string? valueName = null)
{
    public string Path { get; } = path;
    public AnimatedProperty Property { get; } = property;
    public AnimationCurve Curve { get; } = curve;
    /// <summary>The value's name for <see cref="AnimatedProperty.Custom"/>.</summary>
    public string? ValueName { get; } = valueName;
}
