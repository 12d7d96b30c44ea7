namespace Hoofbeat.Platform;

/// <summary>
/// Base of everything that lives in the scene. Once destroyed (at the end of the frame that asked for it)
/// a reference compares equal to null through <c>==</c>; ask whether it is still there with
/// <see cref="Liveness.Alive{T}"/>. There is no conversion to bool, so <c>if (obj)</c> does not compile.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNone = a is null || a.IsDestroyed;
        var bNone = b is null || b.IsDestroyed;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
