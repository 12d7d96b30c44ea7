using System.Diagnostics.CodeAnalysis;

namespace Hoofbeat.Platform;

/// <summary>
/// Whether a reference is to an object still in the scene. A destroyed object compares equal to null
/// through <c>==</c> but not through <c>is null</c> or <c>?.</c>; this says it once, in a way the nullable
/// analysis follows.
/// </summary>
public static class Liveness
{
    public static bool Alive<T>([NotNullWhen(true)] this T? o) where T : EngineObject => o is not null && !o.IsDestroyed;

    /// <summary>The object while it is alive, otherwise null.</summary>
    public static T? OrNone<T>(this T? o) where T : EngineObject => o.Alive() ? o : null;
}
