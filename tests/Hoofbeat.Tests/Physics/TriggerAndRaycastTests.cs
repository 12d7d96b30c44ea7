/*
 * Checks trigger callbacks and ray queries against boxes, a ramp and a capsule laid out with the
 * fixture's helpers. Each test places its colliders, steps the headless host, then queries Physics
 * or reads the calls that TriggerLog recorded. The last two tests move colliders between steps and
 * compare the ray results with known positions, or with a direct check of each box's bounds.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Collisions;

public sealed class TriggerAndRaycastTests : PhysicsFixture
{
    /// <summary>
    /// Sits on the trigger and on the runner alike, so each side's list shows what that side was
    /// told and in which order.
    /// </summary>
    private sealed class TriggerLog : Behaviour, ITriggerReceiver
    {
        public readonly List<string> Calls = new();
        public void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);
        public void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
    }

    [Fact]
    public void A_trigger_reports_each_entry_and_exit_once_to_both_sides()
    {
        var trigger = Box(new Vector3(0, 0.5f, 3f), new Vector3(3f, 2f, 0.05f), name: "tutRoll");
        trigger.IsTrigger = true;
        var onTrigger = trigger.Owner.AddComponent<TriggerLog>();
        var c = Capsule(Vector3.Zero);
        var onRunner = c.Owner.AddComponent<TriggerLog>();
        // At 18 units a second each frame moves 0.3, so 30 frames take the runner from z 0 to 9
        // and the second run brings it back. The capsule is 0.5 wide and overlaps the thin trigger
        // at z 3 for one frame only, between 2.7 and 3.3. No press is applied because there is no
        // floor to hold the runner up.
        Run(c, new Vector3(0, 0, 18), 0.5f, press: 0f);
        Run(c, new Vector3(0, 0, -18), 0.5f, press: 0f);
        Assert.Equal(["enter runner", "exit runner", "enter runner", "exit runner"], onTrigger.Calls);
        Assert.Equal(["enter tutRoll", "exit tutRoll", "enter tutRoll", "exit tutRoll"], onRunner.Calls);
        // Ending at the start shows that the trigger let the runner through both ways.
        Assert.Equal(0f, c.Transform.Position.Z, 3);
    }

    [Fact]
    public void RaycastAll_lists_hits_nearest_first_and_Raycast_keeps_to_mask_and_distance()
    {
        Box(new Vector3(0, 0.5f, 9f), Vector3.One, layer: 12, name: "far");
        Box(new Vector3(0, 0.5f, 3f), Vector3.One, layer: 12, name: "near");
        Box(new Vector3(0, 0.5f, 6f), Vector3.One, layer: 9, name: "item");
        var trigger = Box(new Vector3(0, 0.5f, 1f), Vector3.One, layer: 12, name: "volume");
        trigger.IsTrigger = true;
        Host.Step();
        var origin = new Vector3(0, 0.5f, -1f);

        var hits = new List<RaycastHit>();
        // The near faces lie half a unit before the centres, so from z -1 the volume is at 0.5 + 1
        // = 1.5 and the far box at 8.5 + 1 = 9.5. Without a mask both layers count, and so does
        // the trigger.
        Assert.Equal(4, Physics.RaycastAll(origin, Vector3.UnitZ, hits, 20f));
        Assert.Equal(["volume", "near", "item", "far"], hits.Select(h => h.Owner.Name));
        Assert.Equal([1.5f, 3.5f, 6.5f, 9.5f], hits.Select(h => h.Distance));

        // The mask selects layer 9 alone, so the ray passes through the two nearer boxes on layer
        // 12.
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit, 20f, 1 << 9));
        Assert.Equal("item", hit.Owner.Name);
        Assert.Equal(new Vector3(0, 0.5f, 5.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // The volume is nearer and on layer 12 too, but as a trigger it is skipped here.
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit, 20f, 1 << 12, hitTriggers: false));
        Assert.Equal("near", hit.Owner.Name);
        // The first face is 1.5 away, just out of reach.
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, 1.4f));
        // A ray that starts inside a box does not hit it.
        Assert.True(Physics.Raycast(new Vector3(0, 0.5f, 3f), Vector3.UnitZ, out hit, 20f, 1 << 12));
        Assert.Equal("far", hit.Owner.Name);
    }

    [Fact]
    public void Rays_hit_the_slope_of_a_ramp_and_detectable_capsules()
    {
        Ramp(new Vector3(0, 1f, 3f), new Vector3(2f, 2f, 6f));
        var c = Capsule(new Vector3(0, 0, 10f));
        Host.Step();
        // The ramp spans y 0 to 2 over a length of 6, so halfway along its slope is at height 1.
        // It rises towards +z, which tilts the normal to about (0, 0.95, -0.32).
        Assert.True(Physics.Raycast(new Vector3(0, 10f, 3f), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal(1f, hit.Point.Y, 4);
        Assert.True(hit.Normal.Y > 0.9f && hit.Normal.Z < 0f);

        var down = new Vector3(0, 5f, 10f);
        Assert.True(Physics.Raycast(down, -Vector3.UnitY, out hit, 20f));
        Assert.Same(c, hit.Collider);
        // Takes effect without another step: the same ray that just hit the capsule now finds
        // nothing.
        c.Detectable = false;
        Assert.False(Physics.Raycast(down, -Vector3.UnitY, 20f));
    }

    [Fact]
    public void Colliders_moved_between_frames_are_found_where_they_are_now()
    {
        var boxes = new List<BoxCollider>();
        // The boxes stand 2 apart along z, which puts b150 at z 300 and b151 at z 302.
        for (var i = 0; i < 300; i++) boxes.Add(Box(new Vector3(0, 0.5f, i * 2f), new Vector3(1f, 1f, 1f), name: "b" + i));
        Host.Step();
        boxes[150].Transform.Position = new Vector3(5f, 0.5f, 1000f);
        Host.Step();
        // The old place of b150 would be hit at z 299.5, so getting b151 proves that no stale
        // position is used.
        Assert.True(Physics.Raycast(new Vector3(0, 0.5f, 299f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("b151", hit.Owner.Name);
        Assert.True(Physics.Raycast(new Vector3(5f, 0.5f, 990f), Vector3.UnitZ, out hit, 20f));
        Assert.Equal("b150", hit.Owner.Name);
    }

    [Fact]
    public void The_sorted_lookup_finds_what_a_check_of_every_collider_finds_after_colliders_move_and_grow()
    {
        // The fixed seed makes the layout and the rays repeat from run to run, so a failure can be
        // reproduced.
        var rng = new Random(7);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 300; i++)
        {
            // Gives 12 of the 300 boxes a length of 30 to 120, against at most 8 for the others.
            var longOne = i % 25 == 0;
            boxes.Add(Box(new Vector3(R(-3, 3), R(-1, 3), R(0, 400)),
                new Vector3(R(0.2f, 2), R(0.2f, 2), longOne ? R(30, 120) : R(0.2f, 8)), name: "b" + i));
        }
        var hits = new List<RaycastHit>();
        for (var round = 0; round < 3; round++)
        {
            Host.Step();
            for (var k = 0; k < 150; k++)
            {
                var origin = new Vector3(R(-4, 4), R(-1, 3), R(-10, 410));
                var dir = Vector3.Normalize(new Vector3(R(-1, 1), R(-1, 1), R(-1, 1)));
                var length = R(1, 60);
                hits.Clear();
                Physics.RaycastAll(origin, dir, hits, length);
                // The reference result tests the ray against each box in turn. The boxes are not
                // rotated, so their bounds match their shape. Both lists are sorted by name
                // because only the set of hits is compared, not the order.
                var expected = boxes
                    .Where(b => CapsuleContact.Ray(new Ray(origin, dir), length, b.Bounds, out _, out _))
                    .Select(b => b.Name).OrderBy(n => n);
                Assert.Equal(expected, hits.Select(h => h.Owner.Name).OrderBy(n => n));
            }
            // Move a third of them and stretch some past the long-collider length.
            for (var i = round; i < boxes.Count; i += 3)
            {
                // Starting at the round number picks a different third each time: 0, 3, 6 and so
                // on, then 1, 4, 7.
                boxes[i].Transform.Position = new Vector3(R(-3, 3), R(-1, 3), R(0, 400));
                if (i % 7 == 0) boxes[i].Size = boxes[i].Size with { Z = R(20, 60) };
            }
        }
    }
}
