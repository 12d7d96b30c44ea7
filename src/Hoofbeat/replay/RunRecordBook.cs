using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The ten best runs by score and the last run, kept in "records.dat" in the data folder (only in
/// memory without one). The file is replaced whole after each run; one that cannot be read is set aside
/// with a log line and the book starts empty. One that cannot be set aside either is kept as it is: the
/// book then lives in memory only, and the player is told once.
/// </summary>
public sealed class RunRecordBook
{
    public const string FileName = "records.dat";
    public const int BestCount = 10;

    private readonly List<RunRecord> mBest = new();
    private readonly string? mPath;
    // The file could not be read nor moved aside: writing would destroy it.
    private bool mKeepingUnreadable;

    private RunRecordBook(string? path) => mPath = path;

    /// <summary>The best runs, best first.</summary>
    public IReadOnlyList<RunRecord> Best => mBest;

    /// <summary>The run that ended last, whether or not it is among the best.</summary>
    public RunRecord? Last { get; private set; }

    public static RunRecordBook Open(string? dataDir)
    {
        var book = new RunRecordBook(dataDir is null ? null : Path.Combine(dataDir, FileName));
        book.Load();
        return book;
    }

    /// <summary>Reads a record file that is not the book's (a record given on the command line); null, logged, when it cannot.</summary>
    public static RunRecord? ReadBest(string path)
    {
        var record = ReadShared(path, out var problem);
        if (record is null) Log.Error($"Records file {path} cannot be played: {problem.TrimEnd('.')}.");
        return record;
    }

    /// <summary>The first run of a records file that is not the book's (an exported run), or null with why not.</summary>
    public static RunRecord? ReadShared(string path, out string problem)
    {
        var records = ReadFile(path, out _, out problem);
        if (records is not null && records.Count > 0) return records[0];
        if (records is not null) problem = "it holds no run";
        return null;
    }

    /// <summary>The records of a file, or null with why: only a regular file no larger than the game writes is read.</summary>
    private static List<RunRecord>? ReadFile(string path, out int last, out string problem)
    {
        try
        {
            using var file = DataFile.OpenRead(path, RunRecordLimits.MaxFileBytes);
            return RunRecordFormat.Read(file, out last, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            last = -1;
            problem = e.Message;
            return null;
        }
    }

    public void Add(RunRecord record)
    {
        Last = record;
        var at = mBest.FindIndex(r => r.Result.Score < record.Result.Score);
        if (at < 0) at = mBest.Count;
        if (at < BestCount) mBest.Insert(at, record);
        if (mBest.Count > BestCount) mBest.RemoveAt(BestCount);
        Save();
    }

    private void Save()
    {
        if (mPath is null) return;
        if (mKeepingUnreadable)
        {
            Log.Warn($"Run records not written: {mPath} could not be read or moved aside, and is kept as it is.");
            SaveNotice.ReportRecordsKept();
            return;
        }
        try
        {
            // The best runs, then the last one unless it is among them.
            var all = new List<RunRecord>(mBest);
            var last = Last is null ? -1 : mBest.IndexOf(Last);
            if (Last is not null && last < 0)
            {
                last = all.Count;
                all.Add(Last);
            }
            OwnerOnly.CreateFolder(Path.GetDirectoryName(mPath)!);
            AtomicFile.Replace(mPath + ".tmp", mPath, RunRecordFormat.Write(all, last), PrefsFileSteps.Disk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Run records not written to {mPath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (mPath is null || !DataFile.Exists(mPath)) return;
        var records = ReadFile(mPath, out var last, out var problem);
        if (records is null)
        {
            mKeepingUnreadable = !AtomicFile.SetAside(mPath, "Run records", problem);
            return;
        }
        if (last >= 0) Last = records[last];
        // A last run below ten better ones is the eleventh entry.
        for (var i = 0; i < records.Count && i < BestCount; i++) mBest.Add(records[i]);
    }
}
