using System.Diagnostics;
using System.Globalization;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Desktop;
using Xunit.Abstractions;

namespace Hoofbeat.Tests.Platform;

/// <summary>
/// Real processes saving in a loop, killed with SIGKILL at random moments: what is read back is always the
/// last value the child saw confirmed, or the one it was saving. HOOFBEAT_KILLS sets the number of kills
/// (bench/long-checks.sh runs thousands).
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    private const string Key = "40817263519";
    private const int Workers = 8;
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-kills-").FullName;

    public void Dispose() => Directory.Delete(mDir, true);

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("HOOFBEAT_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 120;

    [Fact]
    public void A_saving_process_killed_at_any_moment_keeps_the_last_confirmed_value_or_the_next()
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Hoofbeat.SaveLoop.dll");
        var results = new (int Kills, int MidSave, string? Fault)[Workers];
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, w =>
            results[w] = KillOverAndOver(child, Path.Combine(mDir, "w" + w.ToString(CultureInfo.InvariantCulture)),
                (Kills + Workers - 1) / Workers, seed: 1800 + w));

        Assert.All(results, r => Assert.Null(r.Fault));
        output.WriteLine($"{results.Sum(r => r.Kills)} kills, {results.Sum(r => r.MidSave)} of them read back the value being saved");
        Assert.True(results.Sum(r => r.Kills) >= Kills);
    }

    private static (int Kills, int MidSave, string? Fault) KillOverAndOver(string child, string folder, int kills, int seed)
    {
        var rng = new Random(seed);
        var confirmed = 0;
        var midSave = 0;
        for (var k = 0; k < kills; k++)
        {
            using var p = Process.Start(DesktopProcess.ForAssembly(child, folder, Key))!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            // Most kills land in the saving loop; some in the start, while the child reads and recovers.
            Thread.Sleep(rng.Next(3) == 0 ? rng.Next(0, 150) : rng.Next(150, 260));
            p.Kill();
            p.WaitForExit();
            var lines = stdout.Result.Split('\n');
            // The last piece has no line end yet: that value may not have been printed whole.
            for (var i = lines.Length - 2; i >= 0; i--)
            {
                if (!int.TryParse(lines[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) continue;
                confirmed = Math.Max(confirmed, n);
                break;
            }
            if (stderr.Result.Length > 0) return (k, midSave, $"child wrote to stderr: {stderr.Result}");
            var store = new FilePreferenceStore(Path.Combine(folder, "prefs.dat"));
            store.SetEncryptionKey(Key);
            var read = store.GetInt("n");
            if (read != confirmed && read != confirmed + 1)
                return (k, midSave, $"kill {k} in {folder}: read {read}, last confirmed {confirmed}");
            if (read == confirmed + 1) midSave++;
            confirmed = read;
        }
        return (kills, midSave, null);
    }
}
