using System.Globalization;
using System.Text.RegularExpressions;

namespace Hoofbeat.Tests.Desktop;

/// <summary>The sound thread on a device that takes samples as fast as they come (ALSA's null device on a machine without a sound card).</summary>
public sealed class SoundThreadTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-sound-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    /// <summary>The null device setup.sh gives ALSA on a machine without a sound card.</summary>
    private static bool NullSoundDevice()
    {
        var rc = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".asoundrc");
        return File.Exists(rc) && File.ReadAllText(rc).Contains("pcm.!default { type null }", StringComparison.Ordinal);
    }

    [DisplayFact]
    public void The_sound_thread_waits_out_the_time_its_samples_last_instead_of_spinning()
    {
        using var game = DesktopProcess.Start("--size", "960x540", "--data-dir", Path.Combine(mDir, "data"), "--verbose");
        Assert.True(game.WaitFor("Home screen.", Limit), game.Output);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Assert.Equal(0, game.Stop(TimeSpan.FromSeconds(20)));

        var waited = Regex.Match(game.Output, @"the sound thread waited ([\d.]+) s");
        // A sound card or a sound server keeps its own pace and never lets the mix run far enough ahead.
        if (!NullSoundDevice()) return;
        Assert.True(waited.Success, game.Output);
        Assert.True(double.Parse(waited.Groups[1].Value, CultureInfo.InvariantCulture) > 1.0, waited.Value);
    }
}
