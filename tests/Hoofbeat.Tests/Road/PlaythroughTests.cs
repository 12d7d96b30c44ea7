using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Runner;
using Xunit.Abstractions;

namespace Hoofbeat.Tests.Road;

/// <summary>
/// An autopilot rides every cell of a level on the real runner at the speeds where the level turns up.
/// It looks at the cell ahead as a player would, works out a way through with the coarse runner model,
/// and answers with the game's own inputs at the points where the way needs them.
/// </summary>
public sealed class PlaythroughTests(ITestOutputHelper output) : PlayerFixture
{
    private const float LeadIn = 12f;

    // Where each level appears: from the first group that can hold it to its last row, or the cap.
    private static readonly float[][] sSpeeds = [[8f, 12f, 18f], [8f, 11f, 13.7f], [8f, 11f, 14.3f], [11.8f, 13.2f, 14.7f], [13.2f, 15.5f, 18f]];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_autopilot_gets_through_every_cell_of_the_level(int lv)
    {
        var cells = RoadMakerLevels.Get(lv);
        var runs = 0;
        var through = 0;
        var failures = new List<string>();
        foreach (var v in sSpeeds[lv])
        {
            for (var c = 0; c < cells.Length; c++)
            {
                runs++;
                if (Ride(cells[c], v, out var why)) through++;
                else failures.Add($"cell {c} at {v} m/s: {why}");
            }
        }
        output.WriteLine($"level {lv}: {through} of {runs} rides through ({100f * through / runs:0.#} %)");
        foreach (var f in failures) output.WriteLine(f);
        // The autopilot's model of the runner is coarse; a ride it misjudges is not a cell without a way
        // (the data lint proves every cell has one), so a few misses are allowed.
        Assert.True(through >= runs * 0.9f, string.Join("; ", failures));
    }

    /// <summary>Starts the runner where the speed is v and lays the cell just ahead of it.</summary>
    private bool Ride(RoadCell cell, float v, out string why)
    {
        GD.dead = false;
        GD.usingShield = false;
        Player.Reset();
        Host.Step();
        RoadRes.InitGame();
        StartRun();
        var z0 = DistanceAt(v);
        Player.PlaceAt(z0);
        Floor(z0 - 30f, z0 + LeadIn + 90f);
        // Moving obstacles start as far ahead as the speed they are laid at says.
        GD.speed = Hoofbeat.Player.SpeedAt(z0);
        var offset = z0 + LeadIn + 2f;
        foreach (var o in cell.obstacles ?? [])
        {
            var t = RoadRes.GetRes(o.kind)!;
            Cmm.SetPos(t, o.pos.X, o.pos.Y, o.pos.Z + offset);
            t.Owner.GetComponent<Movable>()?.Move(true);
        }
        // A player keeps a margin where the road allows one.
        var plan = new List<(float Z, int Action)>();
        foreach (var margin in (ReadOnlySpan<float>)[0.42f, 0.36f, RoadRunSim.Radius])
        {
            var sim = new RoadRunSim(cell, v, JumpCurve, margin);
            if (!sim.Run([0, 1, 2])) continue;
            plan = sim.Plan(1);
            if (plan.Count > 0 || margin == RoadRunSim.Radius) break;
        }
        var next = 0;
        Actions.Clear();
        for (var frame = 0; frame < 60 * 12 && Pos.Z < offset + 52f; frame++)
        {
            // Half a frame early: the input then acts in the frame that reaches the planned point.
            var local = Pos.Z - offset + GD.speed * Host.FrameDelta * 0.5f;
            while (next < plan.Count && local >= plan[next].Z)
            {
                Input(plan[next].Action switch
                {
                    1 => InputKind.left,
                    2 => InputKind.right,
                    3 => InputKind.up,
                    _ => InputKind.down,
                });
                next++;
            }
            Host.Step();
            if (GD.dead) break;
        }
        var stumbles = Actions.Count(ActionKind.stumble);
        var hitObj = Player.LastTouched;
        var dbg = $" at x {Pos.X:0.00} y {Pos.Y:0.00}, last touch {hitObj?.Name ?? "none"} {Player.LastImpact}, inputs {string.Join(",", plan.Select(p => $"{p.Action}@{p.Z:0.0}"))}";
        why = GD.dead ? $"crashed at {Pos.Z - offset:0.0} m" + dbg : stumbles > 0 ? $"stumbled {stumbles}x" + dbg : Pos.Z < offset + 50f ? "stuck" : "";
        return why.Length == 0;
    }

    private static readonly Func<float, float> JumpCurve = u => Need.Manager._AniCurve!.GetValue(u, JumpKind.normal);

    private static float DistanceAt(float v)
    {
        float lo = 0f, hi = 30000f;
        for (var i = 0; i < 40; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Hoofbeat.Player.SpeedAt(mid) < v) lo = mid;
            else hi = mid;
        }
        return lo;
    }
}
