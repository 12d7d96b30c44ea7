using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The ten best runs by score and the last run, kept in "records.dat" in the data folder (only in
/// memory without one). The file is replaced whole after each run; one that cannot be read is set aside
/// with a log line and the book starts empty.
/// </summary>
public sealed class RunRecordBook
{
    public const string FileName = "records.dat";
    public const int BestCount = 10;

    private readonly List<RunRecord> mBest = new();
    private readonly string? mPath;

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
        try
        {
            var records = RunRecordFormat.Read(DataFile.ReadAll(path), out _, out var problem);
            if (records is not null && records.Count > 0) return records[0];
            Log.Error($"Records file {path} cannot be played: {(records is null ? problem : "it holds no run")}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Records file {path} cannot be read: {e.Message}");
        }
        return null;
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
        List<RunRecord>? records;
        int last;
        string problem;
        try
        {
            records = RunRecordFormat.Read(DataFile.ReadAll(mPath), out last, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            records = null;
            last = -1;
            problem = e.Message;
        }
        if (records is null)
        {
            AtomicFile.SetAside(mPath, "Run records", problem);
            return;
        }
        if (last >= 0) Last = records[last];
        // A last run below ten better ones is the eleventh entry.
        for (var i = 0; i < records.Count && i < BestCount; i++) mBest.Add(records[i]);
    }
}
