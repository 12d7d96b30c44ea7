namespace Hoofbeat.Platform;

/// <summary>
/// The random source of what decides a run (the road, its pickups, the rider's moves), seedable so a run can be
/// replayed from its state. What only shows (faces, sparks, idles off the road) draws from <see cref="LookRand"/>,
/// so a dialog or an effect that one playing has and another lacks does not move this sequence.
/// </summary>
public static class Rand
{
    private static Xoshiro128 sGen;

    // Unseeded runs differ from each other; --seed replaces this before the first draw.
#pragma warning disable RS0030
    static Rand() => Seed(Environment.TickCount);
#pragma warning restore RS0030

    /// <summary>Seeds this source and, from the same seed, <see cref="LookRand"/>: a seeded start is repeatable whole.</summary>
    public static void Seed(int seed)
    {
        sGen.Seed(seed);
        LookRand.Seed(~seed);
    }

    /// <summary>Where the sequence stands; setting it back replays the same draws from there.</summary>
    public static RandState State
    {
        get => sGen.State;
        set => sGen.State = value;
    }

    public static uint NextUInt() => sGen.NextUInt();

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => sGen.Value();

    /// <summary>Uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => sGen.Range(min, maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float min, float max) => sGen.Range(min, max);
}
