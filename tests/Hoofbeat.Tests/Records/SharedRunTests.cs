/*
 * Plays a run, exports it from the records dialog and drops the file on a second game with its own
 * data folder, which must replay it to the same result. A theory then drops files that cannot be
 * watched and looks for the reason in the dialog on top. One headless app, whose shared files
 * point at a temporary documents folder, serves each game a test boots. GameEntry.Options is
 * static, so it is set before a game is built and put back in Dispose, after the game has gone and
 * before the folders are deleted.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.EndToEnd;

namespace Hoofbeat.Tests.Records;

/// <summary>A run exported from the records page, and run files dropped on another player's window.</summary>
public sealed class SharedRunTests : IDisposable
{
    private readonly string mData = Directory.CreateTempSubdirectory("hoofbeat-share-data").FullName;
    private readonly string mDocs = Directory.CreateTempSubdirectory("hoofbeat-share-docs").FullName;
    private readonly HeadlessApp mApp = new();
    private GameFixture? mGame;

    public SharedRunTests()
    {
        mApp.Shared = new SharedFiles(mDocs);
        GameEntry.Options = new GameOptions { DataDir = mData };
    }

    public void Dispose()
    {
        mGame?.Dispose();
        GameEntry.Options = new GameOptions();
        Directory.Delete(mData, true);
        Directory.Delete(mDocs, true);
    }

    /// <summary>A new process; another player's has a data folder of its own.</summary>
    private GameFixture Boot(int seed, string? dataDir = null)
    {
        mGame?.Dispose();
        // Without a folder the current options stay in force, which after the constructor means
        // mData.
        if (dataDir is not null) GameEntry.Options = new GameOptions { DataDir = dataDir };
        mGame = new GameFixture(seed: seed, app: mApp);
        Assert.True(mGame.StepUntilHome());
        return mGame;
    }

    /// <summary>The texts of the dialog on top.</summary>
    private static string TopText() => string.Join("\n", DlgBase.stack[^1].GetComponentsInChildren<UILabel>().Select(l => l.Text));

    [Fact]
    public void An_exported_run_dropped_on_another_game_plays_to_its_end_as_it_went()
    {
        var game = Boot(21);
        var pilot = new Autopilot(game);
        Assert.True(pilot.PlayRuns(1, 600f));
        game.Host.Step(5);
        var record = Need.Tape.Book.Best[0];
        Assert.True(game.Host.Click("btnOpenDlgRecords"));
        game.Host.StepSeconds(0.5f);
        Assert.True(game.Host.Click("btnExport"));
        game.Host.StepSeconds(0.5f);

        // Assert.Single also proves that one click on export writes just one file.
        var file = Assert.Single(Directory.GetFiles(mDocs));
        Assert.Equal(RunShare.FileName(record), Path.GetFileName(file));
        Assert.Contains($"-{record.Result.Score}.hbrun", file, StringComparison.Ordinal);
        Assert.Contains(file, TopText(), StringComparison.Ordinal);

        // A separate folder is what makes the second game another player: its book starts empty,
        // so a replay there can only come from the dropped file.
        var other = Directory.CreateTempSubdirectory("hoofbeat-share-other").FullName;
        try
        {
            game = Boot(4, other);
            Assert.Empty(Need.Tape.Book.Best);
            mApp.Shared.Drop(file);
            Assert.True(game.Host.StepUntil(() => RunTape.Watching, 3f), "the dropped run did not play");
            var replay = Need.Tape.Replayer!;
            // Stopping at a divergence as well lets the next assertion show what diverged, instead
            // of the wait running out with no reason given.
            Assert.True(game.Host.StepUntil(() => replay.Finished || replay.Diverged is not null, record.Seconds + 30f));
            Assert.Null(replay.Diverged);
            // Reaching the end is not enough: the number of checkpoints matched must equal the
            // number recorded.
            Assert.Equal(record.Checkpoints.Length, replay.Matched);
            Assert.Equal((record.Result.Dist, record.Result.Score, record.Result.Coins), (GD.dist, GD.earnedScore, GD.earnedCoin));
            Need.Manager.GoAvtHome();
            game.Host.Step(2);
            // Watching someone's run keeps nothing of it.
            Assert.Empty(Need.Tape.Book.Best);
        }
        finally
        {
            // The game goes before its data folder is deleted, and the field is cleared so that
            // Dispose does not dispose it a second time.
            mGame?.Dispose();
            mGame = null;
            Directory.Delete(other, true);
        }
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "not a run file", "not a records file" },
        { "damaged", "checksum does not match" },
        { "unknown hero", "hero, pet or stunt" },
        { "no such file", "hoofbeat-none.hbrun" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_cannot_be_watched_is_refused_with_the_reason(string what, string reason)
    {
        var game = Boot(2);
        var run = FakeRecords.Run(score: 300, dist: 30);
        var path = Path.Combine(mDocs, "hoofbeat-none.hbrun");
        // Null means that no file is written; the path is dropped all the same, and the expected
        // reason is then the missing file's name.
        byte[]? bytes = what switch
        {
            "not a run file" => "\u0089PNG\r\n\u001a\n a picture, not a run"u8.ToArray(),
            "damaged" => Damaged(RunRecordFormat.Write([run], -1)),
            "unknown hero" => RunRecordFormat.Write([Copy(run, heroIdx: 99)], -1),
            _ => null,
        };
        if (bytes is not null) File.WriteAllBytes(path, bytes);

        mApp.Shared.Drop(path);
        game.Host.StepSeconds(2f);

        // A refusal leaves the game where it was: at home, with no replay, a dialog that says why
        // and a line in the log.
        Assert.False(RunTape.Watching);
        Assert.Equal(GameState.home, GameMgr.gameState);
        Assert.True(DlgBase.stack.Count > 0, "nothing was said");
        Assert.Contains(reason, TopText(), StringComparison.Ordinal);
        Assert.True(mGame!.Log.Contains("Record not played"));
    }

    private static byte[] Damaged(byte[] file)
    {
        // The third byte from the end lies in the body, which the checksum covers. XOR with a
        // nonzero value is sure to change it, while the length stays right, so the checksum is
        // what fails.
        file[^3] ^= 0x5A;
        return file;
    }

    /// <summary>
    /// Builds a second record around the same arrays; the loadout is copied by the with expression,
    /// so the source record keeps its own hero.
    /// </summary>
    private static RunRecord Copy(RunRecord r, int? heroIdx = null, string? version = null) => new()
    {
        Random = r.Random, Clock = r.Clock, Loadout = r.Loadout with { HeroIdx = heroIdx ?? r.Loadout.HeroIdx }, Deltas = r.Deltas,
        Events = r.Events, Checkpoints = r.Checkpoints, Result = r.Result, Track = r.Track, GameVersion = version ?? r.GameVersion,
    };
}
