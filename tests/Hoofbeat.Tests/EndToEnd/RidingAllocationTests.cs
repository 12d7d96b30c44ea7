using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.EndToEnd;

/// <summary>
/// The real game riding the real road: cells with their coins, every kind of pickup laid in the runner's lane,
/// crashes paid off with a rebirth. A riding frame allocates nothing at all. Not counted: the frames of a fall,
/// a rebirth or a dialog, a mission notice (a dialog of its own) and the fly pickup, which saves the game.
/// The ghost of a best run rides along, and the record arch is passed on the way.
/// </summary>
public sealed class RidingAllocationTests : IDisposable
{
    private readonly GameFixture mGame = new();
    private int mTaken;
    private int mLaid;

    public void Dispose() => mGame.Dispose();

    private HeadlessHost Host => mGame.Host;

    private static bool Riding() => !GD.dead && DlgBase.stack.Count == 0 && GameMgr.gameState == GameState.play
        && SceneObject.Find(sNotice) is null;

    private static readonly string sNotice = DlgNtf.Path[(DlgNtf.Path.LastIndexOf('/') + 1)..];

    private static readonly ItemKind[] sLaid = [ItemKind.balloon, ItemKind.magnet, ItemKind.shield, ItemKind.spring, ItemKind.doubleCoin];

    /// <summary>Rides for a while, laying a pickup ahead every few seconds; returns the bytes riding frames allocated.</summary>
    private long Ride(float seconds)
    {
        long bytes = 0;
        var laidAt = 0f;
        Transform? laid = null;
        var end = Time.GameTime + seconds;
        while (Time.GameTime < end)
        {
            if (DlgBase.stack.Count > 0 && DlgBase.stack[^1].GetComponent<DlgRebirth>() is { IsClosing: false })
            {
                GD.needGemToRebirth = 1;
                Host.Click("btnRebirth");
                continue;
            }
            if (laid is not null && laid.Position.Z < 0f)
            {
                mTaken++;
                laid = null;
            }
            if (Riding() && Time.GameTime - laidAt > 3f) (laid, laidAt) = (LayPickup(), Time.GameTime);
            // The test host's log keeps every line; emptied here, its buffer never has to grow during a frame.
            mGame.Log.Clear();
            var before = Riding();
            var at = GC.GetAllocatedBytesForCurrentThread();
            Host.Step();
            var made = GC.GetAllocatedBytesForCurrentThread() - at;
            if (before && Riding()) bytes += made;
        }
        return bytes;
    }

    /// <summary>The next kind of pickup, put on the road a few metres ahead in the runner's lane.</summary>
    private Transform? LayPickup()
    {
        var kind = sLaid[mLaid++ % sLaid.Length];
        var name = RoadRes.PickupName(kind);
        var runner = Need.RunnerTr;
        var pickup = Need.Road.Item.FirstOrDefault(t => t.Owner.Name == name && t.Position.Z < runner.Position.Z - RoadRes.FreeBehind);
        if (pickup is null) return null;
        pickup.Owner.SetActive(true);
        pickup.Position = new Vector3(runner.Position.X, 0.5f, runner.Position.Z + 3f);
        return pickup;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Riding_with_coins_every_pickup_the_ghost_and_the_record_arch_allocates_nothing_once_warm(bool everyAssist)
    {
        Assert.True(mGame.StepUntilHome());
        if (everyAssist)
        {
            (GD.dtGameSpeed, GD.dtUiScale, GD.dtFieldOfView) = (70, 150, FieldOfView.wide);
            GD.dtReducedMotion = GD.dtWideWindows = GD.dtHoldToMove = GD.dtSoundCues = GD.dtHighContrast = true;
            GD.accessVersion++;
        }
        Host.StepSeconds(1f);
        GD.dtPetHp = GD.targetHp;
        GD.dtGems = 1000;
        GD.dtGhost = true;
        var track = Enumerable.Range(0, 2000).Select(i => new Vector3(-1.6f, 0f, i * 1.2f)).ToArray();
        Need.Tape.Book.Add(Records.FakeRecords.Run(score: int.MaxValue, dist: 100000, track: track));
        Assert.True(Host.Click("btnPlay"));
        Ride(40f);
        var coins = GD.earnedCoin;
        mTaken = 0;
        Assert.True(RunGhost.inst!.Riding);
        RecordMarker.inst!.Stand(GD.dist + 150, GD.dist + 50);

        var bytes = Ride(60f);

        Assert.True(GD.earnedCoin - coins > 20, $"only {GD.earnedCoin - coins} coins taken");
        Assert.True(mTaken >= sLaid.Length, $"only {mTaken} pickups taken");
        Assert.True(RecordMarker.inst.Passed, "the record arch was not reached");
        Assert.Equal(0, bytes);
    }
}
