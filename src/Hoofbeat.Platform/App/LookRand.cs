namespace Hoofbeat.Platform;

/// <summary>
/// The random source of what only shows and never steers a run: a guide's face, a spark's path, an idle at
/// home. A replay does not set it back, and nothing drawn here moves <see cref="Rand"/>.
/// </summary>
public static class LookRand
{
    private static Xoshiro128 sGen;

#pragma warning disable RS0030
    static LookRand() => Seed(~Environment.TickCount);
#pragma warning restore RS0030

    /// <summary>Done by <see cref="Rand.Seed"/>.</summary>
    internal static void Seed(int seed) => sGen.Seed(seed);

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => sGen.Value();

    /// <summary>Uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => sGen.Range(min, maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => sGen.Range(min, max);

    /// <summary>True with a chance of <paramref name="percent"/> percent.</summary>
    public static bool Chance(float percent) => sGen.Range(0f, 100f) < percent;

    /// <summary>One of the items, each as likely; the list must not be empty.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[sGen.Range(0, items.Count)];
}
