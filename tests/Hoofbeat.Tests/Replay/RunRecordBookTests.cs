/*
 * Tests the record book and its file format on made-up runs, without starting a game. One test
 * adds runs by score, opens the book again on the same folder and compares the two; the other
 * spoils the bytes of a written file and expects no runs and a reason.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Replay;

public sealed class RunRecordBookTests : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-book").FullName;

    public void Dispose() => Directory.Delete(mDir, true);

    private static int[] Scores(IEnumerable<RunRecord> runs) => runs.Select(r => r.Result.Score).ToArray();

    [Theory]
    // A last run among the best is not kept twice; one below ten better ones is kept beside them.
    [InlineData(new[] { 5, 9, 7 }, new[] { 9, 7, 5 }, 7)]
    [InlineData(new[] { 50, 40, 30, 20, 10, 11, 12, 13, 14, 15, 16, 1 }, new[] { 50, 40, 30, 20, 16, 15, 14, 13, 12, 11 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, new[] { 12, 11, 10, 9, 8, 7, 6, 5, 4, 3 }, 12)]
    public void The_book_keeps_the_ten_best_by_score_and_the_last_run_across_a_restart(int[] played, int[] best, int last)
    {
        var book = RunRecordBook.Open(mDir);
        foreach (var s in played) book.Add(RecordSamples.Run(s));

        Assert.Equal(best, Scores(book.Best));
        Assert.Equal(last, book.Last!.Result.Score);

        // The first book is never closed, so adding a run must itself have written the file.
        var again = RunRecordBook.Open(mDir);
        Assert.Equal(best, Scores(again.Best));
        Assert.Equal(last, again.Last!.Result.Score);
        var read = again.Last!;
        var written = book.Last!;
        Assert.Equal((written.Random, written.Clock, written.Result), (read.Random, read.Clock, read.Result));
        Assert.Equal(written.Deltas, read.Deltas);
        Assert.Equal(written.Events, read.Events);
        Assert.Equal(written.Checkpoints, read.Checkpoints);
        // Record equality compares arrays by reference, so the two arrays are swapped for the ones
        // read and then compared by content below.
        Assert.Equal(written.Loadout with { StuntIdxs = read.Loadout.StuntIdxs, UpgradeLevels = read.Loadout.UpgradeLevels }, read.Loadout);
        Assert.Equal(written.Loadout.StuntIdxs, read.Loadout.StuntIdxs);
        Assert.Equal(written.Loadout.UpgradeLevels, read.Loadout.UpgradeLevels);
        Assert.Empty(Directory.GetFiles(mDir, "*.tmp"));
    }

    [Theory]
    [InlineData("wrong magic", 0)]
    [InlineData("newer format", 4)]
    [InlineData("cut short", -1)]
    public void A_file_that_does_not_add_up_is_refused_with_the_reason(string why, int offset)
    {
        var file = RunRecordFormat.Write([RecordSamples.Run(3)], 0);
        // A negative offset cuts seven bytes off the end. Otherwise one byte is changed by XOR
        // with a value that is not zero, so it is sure to differ.
        if (offset < 0) file = file[..^7];
        else file[offset] ^= 0x5A;

        Assert.Null(RunRecordFormat.Read(new MemoryStream(file), out var last, out var problem));
        Assert.Equal(-1, last);
        Assert.False(string.IsNullOrEmpty(problem), why);
    }
}
