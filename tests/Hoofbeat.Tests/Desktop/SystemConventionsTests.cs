/*
 * Exercises the Linux and the Windows rules on one machine by handing the code a made-up
 * HostSystem, whose lookups are lambdas with fixed answers. The folder and machine id tests pass
 * it straight to ResolveDataDir and MachineId.Read. The test of the carried save goes further: it
 * turns both ids into keys and opens one file with each in turn. xUnit builds a new instance per
 * test, so each gets its own temporary folder and log sink until Dispose.
 */
using Hoofbeat.Desktop;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Desktop;

/// <summary>Where the data lives and which key seals it, on Linux and on Windows, and a save carried between them.</summary>
public sealed class SystemConventionsTests : IDisposable
{
    private const string LinuxId = "4f1d0c7a9b2e4e8f8a6b3c5d7e9f1a2b";
    private const string WindowsGuid = "6b29fc40-ca47-1067-b31d-00dd010662da";
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-systems-").FullName;
    private readonly MemoryLog mLog = new();

    public SystemConventionsTests() => Log.AddSink(mLog);

    public void Dispose()
    {
        Log.RemoveSink(mLog);
        Directory.Delete(mDir, true);
    }

    /// <summary>
    /// Both ids are present by default whichever system is asked for, so reading the wrong source
    /// yields the other id and fails the comparison instead of passing as null.
    /// </summary>
    private static HostSystem System(bool windows, string? xdg = null, string? machineId = LinuxId, string? guid = WindowsGuid) => new()
    {
        IsWindows = windows,
        Variable = name => name == "XDG_DATA_HOME" ? xdg : null,
        Folder = folder => folder switch
        {
            Environment.SpecialFolder.ApplicationData => @"C:\Users\ann\AppData\Roaming",
            Environment.SpecialFolder.UserProfile => "/home/ann",
            _ => "",
        },
        ReadText = path => path == "/etc/machine-id" ? machineId : null,
        WindowsMachineGuid = () => guid,
    };

    /// <summary>
    /// The Windows row builds its path with Path.Combine because the separator comes from the
    /// system running the test, not from the pretended one. That row also sets XDG_DATA_HOME, to
    /// show that it has no say there.
    /// </summary>
    public static TheoryData<bool, string?, string> Folders => new()
    {
        { false, "/srv/data", "/srv/data/hoofbeat" },
        { false, null, "/home/ann/.local/share/hoofbeat" },
        // A relative XDG_DATA_HOME is to be ignored.
        { false, "data", "/home/ann/.local/share/hoofbeat" },
        { true, "/srv/data", Path.Combine(@"C:\Users\ann\AppData\Roaming", "Hoofbeat") },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_data_folder_follows_the_system_and_the_option_wins(bool windows, string? xdg, string expected)
    {
        var system = System(windows, xdg);
        Assert.Equal(expected, new DesktopOptions().ResolveDataDir(system));
        // Checked on each row, so an explicit folder beats the variable and the defaults on both
        // systems.
        Assert.Equal("/tmp/mine", new DesktopOptions { DataDir = "/tmp/mine" }.ResolveDataDir(system));
    }

    [Fact]
    public void The_machine_id_is_windows_machine_guid_there_and_the_machine_id_file_elsewhere()
    {
        Assert.Equal(WindowsGuid, MachineId.Read(System(windows: true)));
        Assert.Equal(LinuxId, MachineId.Read(System(windows: false)));
        // Nothing readable: the caller's fallback identifier takes over.
        Assert.Null(MachineId.Read(System(windows: true, guid: " ")));
        Assert.Null(MachineId.Read(System(windows: false, machineId: "")));
    }

    [Fact]
    public void A_save_carried_from_linux_to_windows_and_back_is_set_aside_there_and_read_again_at_home()
    {
        var path = Path.Combine(mDir, "prefs.dat");
        var linux = StoreKey.FromIdentifier(MachineId.Read(System(windows: false))!);
        var windows = StoreKey.FromIdentifier(MachineId.Read(System(windows: true))!);
        Assert.NotEqual(linux, windows);
        Save(path, linux, "dtCoin", 1234);

        var onWindows = new FilePreferenceStore(path);
        onWindows.SetEncryptionKey(windows);
        // Zero is the default for a missing value: the Windows key cannot open the file, so the
        // store starts empty and the log names the copy it kept.
        Assert.Equal(0, onWindows.GetInt("dtCoin"));
        Assert.True(mLog.Contains("cannot be read") && mLog.Contains("kept as " + path + ".damaged-1"), string.Join('\n', mLog.Lines));
        onWindows.SetInt("dtGem", 5);
        // Writes a new prefs.dat under the Windows key, which is what the Linux store then finds
        // in its way.
        onWindows.Flush();

        var back = new FilePreferenceStore(path);
        back.SetEncryptionKey(linux);
        // The coins come back from the copy set aside first, since the Linux key opens it; the
        // gems stay at 0 because the two saves are not merged.
        Assert.Equal((1234, 0), (back.GetInt("dtCoin"), back.GetInt("dtGem")));
        // What was played on Windows is kept aside too, never overwritten.
        Assert.True(File.Exists(path + ".damaged-2"));
        var windowsPlay = new FilePreferenceStore(path + ".damaged-2");
        windowsPlay.SetEncryptionKey(windows);
        Assert.Equal(5, windowsPlay.GetInt("dtGem"));
    }

    /// <summary>
    /// Flush puts the value on disk, where the next store opened on the same path has to find it.
    /// </summary>
    private static void Save(string path, string key, string name, int value)
    {
        var store = new FilePreferenceStore(path);
        store.SetEncryptionKey(key);
        store.SetInt(name, value);
        store.Flush();
    }
}
