using System.Globalization;

namespace Hoofbeat.Tests.Fuzz;

/// <summary>
/// Seeded inputs for a reader: fresh random ones and mutations of good ones (bits flipped, bytes from a
/// list of troublemakers put in, ranges cut out, doubled or swapped, the end cut off). A run feeds a fixed
/// number of them, so it finds the same faults on a busy machine as on an idle one; HOOFBEAT_FUZZ_FACTOR
/// multiplies that number for a longer run (bench/long-checks.sh).
/// </summary>
internal sealed class Fuzzer(int seed, byte[][] seeds, byte[] troublemakers)
{
    private readonly Random mRng = new(seed);

    public static int Factor =>
        int.TryParse(Environment.GetEnvironmentVariable("HOOFBEAT_FUZZ_FACTOR"), NumberStyles.None, CultureInfo.InvariantCulture,
            out var f) && f > 0 ? f : 1;

    /// <summary>Feeds <paramref name="inputs"/> inputs (times <see cref="Factor"/>) and returns how many went in.</summary>
    public long Run(int inputs, Action<byte[]> feed)
    {
        var count = (long)inputs * Factor;
        for (var i = 0L; i < count; i++) feed(Next());
        return count;
    }

    public byte[] Next()
    {
        if (mRng.Next(8) == 0)
        {
            var random = new byte[mRng.Next(0, 512)];
            mRng.NextBytes(random);
            return random;
        }
        var bytes = new List<byte>(seeds[mRng.Next(seeds.Length)]);
        for (var m = mRng.Next(1, 6); m > 0; m--) Mutate(bytes);
        return bytes.ToArray();
    }

    private void Mutate(List<byte> b)
    {
        var at = b.Count == 0 ? 0 : mRng.Next(b.Count);
        var len = Math.Min(b.Count - at, mRng.Next(1, 32));
        switch (mRng.Next(7))
        {
            case 0: if (b.Count > 0) b[at] ^= (byte)(1 << mRng.Next(8)); break;
            case 1: b.Insert(at, troublemakers[mRng.Next(troublemakers.Length)]); break;
            case 2: if (len > 0) b.RemoveRange(at, len); break;
            case 3: b.InsertRange(at, b.GetRange(at, len)); break;
            case 4: if (b.Count > 0) b[at] = troublemakers[mRng.Next(troublemakers.Length)]; break;
            case 5: if (b.Count > 0) b.RemoveRange(at, b.Count - at); break;
            default:
                var other = mRng.Next(Math.Max(1, b.Count - len));
                for (var i = 0; i < len && other + i < b.Count; i++) (b[at + i], b[other + i]) = (b[other + i], b[at + i]);
                break;
        }
    }
}
