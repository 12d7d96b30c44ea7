namespace Hoofbeat.Platform;

/// <summary>A component whose named values a clip can drive (an alpha, a glow), besides the transform.</summary>
public interface IAnimatedValues
{
    void SetAnimatedValue(string property, float value);
}
