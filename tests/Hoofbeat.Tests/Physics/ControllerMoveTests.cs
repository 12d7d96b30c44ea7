/*
 * Moves a capsule controller against boxes and ramps and checks where it ends, which sides it
 * touched and which hits it reported. Run applies a velocity for a number of seconds; tests that
 * call Move themselves step the host first and pass a displacement. Boxes are given by centre and
 * full size, and the capsule's position is at its feet. Most expected stops are therefore a box
 * face less the capsule's radius of 0.25.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Collisions;

public sealed class ControllerMoveTests : PhysicsFixture
{
    /// <summary>
    /// Sits on the capsule's own object and keeps hits in the order they are reported, which some
    /// tests compare.
    /// </summary>
    private sealed class HitLog : Behaviour, IControllerHitReceiver
    {
        public readonly List<ControllerHit> Hits = new();
        public void OnControllerColliderHit(in ControllerHit hit) => Hits.Add(hit);
    }

    [Fact]
    public void Standing_on_the_floor_is_grounded_and_stays_on_top()
    {
        // Centre -0.5 and height 1 put the top at y = 0, level with the capsule's feet.
        Box(new Vector3(0, -0.5f, 0), new Vector3(10, 1, 100), layer: 11);
        var c = Capsule(Vector3.Zero);
        Run(c, new Vector3(0, 0, 8), 1f);
        Assert.True(c.IsGrounded);
        Assert.Equal(0f, c.Transform.Position.Y, 3);
        Assert.Equal(8f, c.Transform.Position.Z, 2);
    }

    [Fact]
    public void Moving_diagonally_into_a_wall_slides_along_it()
    {
        Box(new Vector3(2f, 0.5f, 5f), new Vector3(1f, 3f, 20f));
        var c = Capsule(Vector3.Zero);
        Run(c, new Vector3(3f, 0, 3f), 2f, press: 0f);
        var p = c.Transform.Position;
        // The wall's near face is at x = 1.5. Along z nothing is lost to the contact: 3 per second
        // for 2 seconds gives the full 6.
        Assert.Equal(1.5f - 0.25f, p.X, 2);
        Assert.Equal(6f, p.Z, 2);
        Assert.True((c.Flags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    // Offset of the capsule's axis from the box's edge: a slight overlap glances off, a deep one stops.
    [InlineData(0.1f, false)]
    [InlineData(0.2f, false)]
    [InlineData(-0.2f, true)]
    public void Running_at_a_box_corner_glances_off_sideways(float outside, bool stops)
    {
        // Box spans x in [-0.5, 0.5]; the capsule runs along +z at x = 0.5 + outside.
        Box(new Vector3(0f, 0.5f, 3f), new Vector3(1f, 1f, 1f));
        var c = Capsule(new Vector3(0.5f + outside, 0f, 0f));
        Run(c, new Vector3(0, 0, 8), 1f, press: 0f);
        var p = c.Transform.Position;
        if (stops)
        {
            // The box's near face is at z = 2.5, so a blocked capsule stops at about 2.25.
            Assert.InRange(p.Z, 2.2f, 2.26f);
            return;
        }
        // Unhindered it would reach z = 8, so rounding the corner may cost at most half a unit.
        Assert.True(p.Z > 7.5f, $"stuck at z {p.Z}");
        Assert.True(p.X >= 0.5f + outside, "pushed outward, not into the box");
    }

    [Fact]
    public void Running_up_a_ramp_ends_standing_on_the_roof_behind_it()
    {
        Box(new Vector3(0, -0.5f, 10), new Vector3(6, 1, 60));
        // The ramp climbs from 0 to 2 between z = 0 and z = 6, where the roof box begins with its
        // top at the same height. From z = -2, 16 units of travel end at 14, so the climb may cost
        // hardly any forward speed.
        Ramp(new Vector3(0, 1f, 3f), new Vector3(2f, 2f, 6f));
        Box(new Vector3(0, 1f, 13f), new Vector3(2f, 2f, 14f));
        var c = Capsule(new Vector3(0, 0, -2));
        var log = c.Owner.AddComponent<HitLog>();
        Run(c, new Vector3(0, 0, 8), 2f);
        var p = c.Transform.Position;
        Assert.InRange(p.Z, 13.9f, 14.01f);
        Assert.Equal(2f, p.Y, 2);
        Assert.True(c.IsGrounded);
        Assert.Contains(log.Hits, h => h.Collider is RampCollider);
    }

    [Fact]
    public void A_slope_steeper_than_the_limit_is_a_wall()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 60));
        // Rises 3.5 over a length of 2, about 60 degrees. It begins at z = 2, so the limits below
        // allow only a slight ride up its foot.
        Ramp(new Vector3(0, 1.75f, 3f), new Vector3(2f, 3.5f, 2f));
        var c = Capsule(new Vector3(0, 0, 0));
        Run(c, new Vector3(0, 0, 8), 1f);
        Assert.True(c.Transform.Position.Y < 0.35f, $"climbed to {c.Transform.Position.Y}");
        Assert.True(c.Transform.Position.Z < 2.5f);
    }

    [Fact]
    public void A_ramp_turned_round_slopes_the_other_way()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 60));
        Ramp(new Vector3(0, 1f, 3f), new Vector3(2f, 2f, 6f), yaw: 180f);
        var c = Capsule(new Vector3(0, 0, -2));
        // Unhindered, half a second at speed 8 would go from z = -2 to 2. The back face stands at
        // z = 0, so the capsule stops a radius short, at -0.25.
        Run(c, new Vector3(0, 0, 8), 0.5f, press: 0f);
        // The steep back face now faces the runner: it is a wall.
        Assert.InRange(c.Transform.Position.Z, -0.26f, -0.24f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    public void Low_tops_are_stepped_onto_and_higher_ones_block(float height, bool climbs)
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 60));
        // Spans z = 3 to 7. A climbing capsule covers 4 * 1.5 = 6 and ends on top; a blocked one
        // stops at 3 - 0.25 = 2.75.
        Box(new Vector3(0, height * 0.5f, 5f), new Vector3(2f, height, 4f));
        var c = Capsule(Vector3.Zero);
        Run(c, new Vector3(0, 0, 4), 1.5f, press: 0.02f);
        var p = c.Transform.Position;
        if (climbs)
        {
            Assert.Equal(height, p.Y, 2);
            Assert.Equal(6f, p.Z, 2);
        }
        else
        {
            Assert.Equal(0f, p.Y, 2);
            Assert.InRange(p.Z, 2.7f, 2.76f);
        }
    }

    [Fact]
    public void Reports_each_touched_collider_once_per_move_and_passes_through_unblocking_layers()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 60), layer: 11, name: "floor");
        Box(new Vector3(0, 0.5f, 1f), new Vector3(0.5f, 0.5f, 0.5f), layer: 9, name: "pickup");
        var c = Capsule(Vector3.Zero);
        // Clears only the bit of layer 9: the pickup no longer blocks but must still be reported.
        c.BlockMask = ~(1 << 9);
        var log = c.Owner.AddComponent<HitLog>();
        Host.Step();
        c.Move(new Vector3(0, -0.01f, 1f));
        // Comparing the whole list makes a repeated hit fail as well as a missing one.
        Assert.Equal(["floor", "pickup"], log.Hits.Select(h => h.Owner.Name));
        var floor = log.Hits[0];
        Assert.Equal(Vector3.UnitY, floor.Normal);
        // The move also goes down by 0.01, so the vertical part is dropped before comparing
        // directions.
        Assert.Equal(Vector3.UnitZ, Vector3.Normalize(floor.MoveDirection with { Y = 0 }), new Vec3Tolerance(0.001f));
        Assert.Equal(1f, c.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_long_move_into_a_wall_stops_at_it_in_one_step()
    {
        // The wall is only 0.5 thick, from z = 2.75 to 3.25. A test of the end point alone would
        // let the 500 unit move jump over it.
        Box(new Vector3(0, 0.5f, 3f), new Vector3(3f, 3f, 0.5f));
        var c = Capsule(Vector3.Zero);
        Host.Step();
        c.Move(new Vector3(0, 0, 500f));
        Assert.Equal(2.75f - 0.25f, c.Transform.Position.Z, 3);
        Assert.Equal(CollisionFlags.Sides, c.Flags);
    }

    [Fact]
    public void A_solid_coming_at_the_capsule_does_not_keep_it_from_sliding_aside()
    {
        // A cart rolling at a runner that met its front corner: each frame it pushes the runner back, and the
        // runner still steps out of its way.
        var cart = Box(new Vector3(1f, 0.95f, 2f), new Vector3(1.2f, 1.9f, 3f));
        var c = Capsule(new Vector3(0.5f, 0f, 0.24f));
        for (var i = 0; i < 10; i++)
        {
            cart.Transform.Position -= new Vector3(0f, 0f, 0.07f);
            Host.Step();
            c.Move(new Vector3(-0.1f, 0f, 2f));
        }
        var p = c.Transform.Position;
        // Below x = 0.15 the capsule is wholly clear of the cart's left side, and its z shows that
        // it got past the front.
        Assert.True(p.X < 0.4f - 0.25f && p.Z > cart.Bounds.Min.Z, $"pinned at {p}");
    }

    [Fact]
    public void Disabled_colliders_and_own_children_do_not_block()
    {
        var wall = Box(new Vector3(0, 0.5f, 2f), new Vector3(2f, 2f, 0.5f));
        var c = Capsule(Vector3.Zero);
        // This child collider lies just ahead of the capsule, in its path, and would stop it if
        // its own children counted.
        var neck = new SceneObject("neck", c.Transform).AddComponent<BoxCollider>();
        neck.Center = new Vector3(0, 0.5f, 0.3f);
        wall.Enabled = false;
        Host.Step();
        c.Move(new Vector3(0, 0, 4f));
        Assert.Equal(4f, c.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_same_moves_give_the_same_path_bit_for_bit()
    {
        // Builds a new host and scene on each call, so the two runs share no objects and must
        // agree from the start.
        static List<Vector3> Path()
        {
            using var host = new HeadlessHost();
            Box(new Vector3(0, -0.5f, 30), new Vector3(6, 1, 80));
            for (var i = 0; i < 40; i++)
                Box(new Vector3((i % 3 - 1) * 1.6f, 0.4f + i % 2 * 0.3f, 4f + i * 1.3f), new Vector3(0.9f, 0.8f + i % 3 * 0.2f, 0.6f));
            Ramp(new Vector3(0.3f, 0.5f, 20f), new Vector3(1.5f, 1f, 4f));
            var c = Capsule(Vector3.Zero);
            var path = new List<Vector3>();
            for (var f = 0; f < 300; f++)
            {
                host.Step();
                var x = MathF.Sin(f * 0.05f) * 2f;
                // Move takes a displacement, so the current x is subtracted from the weaving
                // target. Each frame thus depends on the last result, and a tiny difference would
                // carry on into later frames.
                c.Move(new Vector3(x - c.Transform.Position.X, -0.05f, 0.15f));
                path.Add(c.Transform.Position);
            }
            return path;
        }
        Assert.Equal(Path(), Path());
    }
}

internal sealed class Vec3Tolerance(float eps) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
    /// <summary>
    /// Vectors within eps count as equal though their own hashes may differ; a constant hash keeps
    /// equal values from having unequal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
