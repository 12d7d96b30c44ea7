/*
 * Tests the start of the desktop game against unsuitable data folders, partly by calling
 * DataFolderLock directly and partly by running the executable and reading its exit code and
 * output. The codes seen here are 1 for no display, 2 for an unusable folder or unknown scene, and
 * 3 for a folder that another game holds. Each test works in its own temporary folder, removed by
 * Dispose. The last test also drives StreamLog with a writer that fails on all it does.
 */
using Hoofbeat.Desktop.Hosting;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Platform;

namespace Hoofbeat.Tests.Desktop;

/// <summary>The desktop executable and its data folder: what it refuses at start, and that it never dies of its own log.</summary>
public sealed class DataFolderTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Clearing both display variables keeps a started game from opening a window; one that passes
    /// its folder checks ends with "No display" instead.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-folder-").FullName;

    public void Dispose() => Directory.Delete(mDir, recursive: true);

    public static TheoryData<string, string> Unusable => new()
    {
        { "a file", "it is a file" },
        { "/dev/null", "it is a file" },
        { "/proc/self", "cannot be used" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_data_folder_that_cannot_hold_saves_exits_with_code_2_and_the_reason(string folder, string reason)
    {
        // The test data is static and cannot know this test's temporary folder, so "a file" is a
        // marker that is swapped here for the path of a real file.
        if (folder == "a file") File.WriteAllText(folder = Path.Combine(mDir, "file"), "x");

        var run = DesktopProcess.Run(Limit, NoDisplay, "--data-dir", folder);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Output);
    }

    [Fact]
    public void An_unknown_scene_exits_with_code_2()
    {
        // The data folder is usable here, so the scene name is the one thing left to refuse.
        var run = DesktopProcess.Run(Limit, NoDisplay, "--scene", "scnNowhere", "--data-dir", mDir);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no scene \"scnNowhere\"", run.Output);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_planted_at_the_lock_name_is_refused_and_what_it_points_to_is_left_alone(bool targetExists)
    {
        // The target lies outside mDir, as a link to someone else's file would. Dispose does not
        // reach it, hence the finally block.
        var outside = Path.Combine(Directory.CreateTempSubdirectory("hoofbeat-outside-").FullName, "victim");
        if (targetExists) File.WriteAllText(outside, "someone else's file");
        var lockPath = Path.Combine(mDir, DataFolderLock.FileName);
        File.CreateSymbolicLink(lockPath, outside);
        try
        {
            Assert.Null(DataFolderLock.TryTake(mDir, out var inUse, out var reason));
            // A planted link must not be reported as a running game, because the two refusals call
            // for different messages.
            Assert.False(inUse);
            Assert.Contains("is a link", reason);
            // When the target is missing, opening the lock through the link would create it. It
            // must therefore exist afterwards exactly if it did before.
            Assert.Equal(targetExists, File.Exists(outside));
            if (targetExists) Assert.Equal("someone else's file", File.ReadAllText(outside));
            Assert.Equal(outside, new FileInfo(lockPath).LinkTarget);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(outside)!, true);
        }
    }

    [Fact]
    public void The_lock_file_is_made_owner_only_and_still_holds_one_game_per_folder()
    {
        using var held = DataFolderLock.TryTake(mDir, out _, out var reason);
        Assert.True(held is not null, reason);
        // File.GetUnixFileMode is not supported on Windows and would throw there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(mDir, DataFolderLock.FileName)));
        Assert.Null(DataFolderLock.TryTake(mDir, out var inUse, out _));
        Assert.True(inUse);
        // Released early so that the next attempt can succeed. The using declaration disposes it
        // again at the end, so a second Dispose must do no harm.
        held.Dispose();
        using var again = DataFolderLock.TryTake(mDir, out _, out reason);
        Assert.True(again is not null, reason);
    }

    [Fact]
    public void A_second_game_on_a_held_data_folder_exits_with_code_3_and_leaves_the_folder_alone()
    {
        using var held = DataFolderLock.TryTake(mDir, out _, out _);
        Assert.NotNull(held);
        File.WriteAllText(Path.Combine(mDir, DataFolder.LogName), "the first game's log");

        // The lock refuses a second holder within this process too; the run below then shows that
        // it also works between processes.
        Assert.Null(DataFolderLock.TryTake(mDir, out var inUse, out var reason));
        Assert.True(inUse, reason);
        var run = DesktopProcess.Run(Limit, NoDisplay, "--data-dir", mDir);

        Assert.Equal(Hoofbeat.Desktop.Program.FolderInUse, run.ExitCode);
        Assert.Contains("Another Hoofbeat is running", run.Output);
        // The second game must find the lock before it opens its log, or it would overwrite the
        // first game's log or move it to the previous name.
        Assert.Equal("the first game's log", File.ReadAllText(Path.Combine(mDir, DataFolder.LogName)));
        Assert.False(File.Exists(Path.Combine(mDir, DataFolder.PreviousLogName)));
    }

    [Fact]
    public void On_a_full_disk_the_game_ends_with_its_own_exit_code_and_the_log_turns_itself_off()
    {
        using var disk = ScratchDisk.TryMount(Path.Combine(mDir, "disk"), 64);
        // Where no small disk could be mounted, the real run is left out and the check of the log
        // below still takes place.
        if (disk is not null)
        {
            disk.Fill();
            var run = DesktopProcess.Run(Limit, NoDisplay, "--data-dir", Path.Combine(mDir, "disk"));
            // Reaching the display step shows that a disk with no room did not end the game
            // earlier through its own log.
            Assert.True(run.ExitCode == 1, run.Output);
            Assert.Contains("No display", run.Output);
        }

        var stderr = new StringWriter();
        using (var sink = new StreamLog(new FullDiskWriter(), ownsWriter: true, failuresTo: stderr))
        {
            Log.AddSink(sink);
            Log.Error("first");
            Log.Error("second");
            Log.RemoveSink(sink);
        }
        // Exactly one warning may appear. The second message and the disposal of the writer, which
        // also throws, must neither add another nor let an exception out.
        Assert.Equal(["[warn] A log stopped: No space left on device"], stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Disposing throws as well, so closing the sink is tested along with writing. The writer's own
    /// buffer stays empty because no write reaches the base class.
    /// </summary>
    private sealed class FullDiskWriter : StringWriter
    {
        public override void Write(char value) => throw new IOException("No space left on device", 28);
        public override void Write(string? value) => throw new IOException("No space left on device", 28);
        public override void Flush() => throw new IOException("No space left on device", 28);
        protected override void Dispose(bool disposing) => throw new IOException("No space left on device", 28);
    }
}
