namespace Hoofbeat.Platform;

public enum PrefKind : byte { Int = 1, Float = 2, Bool = 3 }

/// <summary>One stored value with its type, so a key read with the wrong type yields the default.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, bool Bool)
{
    public static PrefValue Of(int v) => new(PrefKind.Int, v, 0f, false);
    public static PrefValue Of(float v) => new(PrefKind.Float, 0, v, false);
    public static PrefValue Of(bool v) => new(PrefKind.Bool, 0, 0f, v);
}
