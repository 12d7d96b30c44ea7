using Hoofbeat.Desktop.Hosting;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Desktop;

/// <summary>The real window under a pointer that X itself moves and clicks (xdotool), as a touchpad would.</summary>
public sealed class WindowClickTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-click-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    [DisplayFact]
    public void A_click_pressed_and_released_within_one_frame_presses_Play()
    {
        var data = Path.Combine(mDir, "data");
        Directory.CreateDirectory(data);
        var store = new FilePreferenceStore(Path.Combine(data, DataFolder.PrefsName));
        store.SetEncryptionKey(StoreKey.ForThisMachine());
        store.SetBool("dtTutorialedHome", true);
        store.SetBool("dtTutorialedGame", true);
        store.SetInt("dtPetHp", 100);
        store.Flush();
        var (x, y) = XInput.PlayButtonInWindow();

        using var game = DesktopProcess.Start("--size", "1280x720", "--data-dir", data, "--verbose");
        Assert.True(game.WaitFor("Home screen ready.", Limit), game.Output);
        Assert.Contains("Mouse buttons heard as events", game.Output);
        var window = XInput.WindowOf(game);
        // Every group, Play's too, is in place now. Down and up in one go: both reach the window within one frame.
        // A click the window was not yet taking pointer input for is tried again.
        var ran = false;
        for (var attempt = 0; attempt < 3 && !ran; attempt++)
        {
            XInput.Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "mousedown", "1", "mouseup", "1");
            ran = game.WaitFor("Run screen.", TimeSpan.FromSeconds(10));
        }
        Assert.True(ran, game.Output);
        Assert.Equal(0, game.Stop(TimeSpan.FromSeconds(20)));
    }
}
