/*
 * Checks things on the road one frame at a time: coins drawn by the magnet and turning, obstacles
 * that move towards the runner, and trigger volumes that send a message. Objects are taken from
 * the RoadRes pools after InitGame and placed by hand; RunTo then moves the runner and Host.Step
 * lets the components act. Most expected values are worked out from the same constants and frame
 * time the game uses.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Road;

public sealed class CoinAndMovableTests : RoadFixture
{
    private Transform CoinAt(float z)
    {
        var coin = RoadRes.GetCoin()!;
        coin.Position = new Vector3(0f, 0.5f, z);
        return coin;
    }

    [Fact]
    public void The_magnet_pulls_a_coin_from_within_10_m_at_20_m_per_s_gaining_45_each_second()
    {
        RoadRes.InitGame();
        GD.usingMagnet = true;
        var near = CoinAt(9f);
        // One coin inside the 10 m reach and one outside it, seen in the same frame.
        var far = CoinAt(11f);
        var dt = Host.FrameDelta;
        Host.Step();
        var nearCoin = near.Owner.GetComponent<Coin>()!;
        // The speed grows before the coin moves. With a frame of 1/60 second, 20 m/s becomes
        // 20.75, and the coin flies about 0.35 m.
        Assert.Equal(Coin.FIRST_SPEED + Coin.ACC_SPEED * dt, nearCoin.mSpeed, 3);
        // The coin flies at a point 0.3 above the runner's feet, so only the share 9 / distance of
        // its step goes along Z.
        Assert.Equal(9f - 9f * (Coin.FIRST_SPEED + Coin.ACC_SPEED * dt) * dt / Vector3.Distance(new Vector3(0f, 0.5f, 9f), new Vector3(0f, 0.3f, 0f)),
            near.Position.Z, 3);
        Assert.Equal(0f, far.Owner.GetComponent<Coin>()!.mSpeed);
        Assert.Equal(11f, far.Position.Z);
        // It starts once the runner is within 10 m, and keeps flying after the magnet ends.
        RunTo(1.5f);
        // Coming into reach without the magnet must not start the coin; a single frame with it
        // does.
        GD.usingMagnet = false;
        Host.Step();
        Assert.Equal(11f, far.Position.Z);
        GD.usingMagnet = true;
        Host.Step();
        GD.usingMagnet = false;
        Host.Step();
        Assert.True(far.Position.Z < 11f);
        Assert.True(far.Owner.GetComponent<Coin>()!.mSpeed > Coin.FIRST_SPEED);
    }

    /// <summary>Degrees from one heading to another, in [-180, 180).</summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void Coins_turn_once_a_period_out_of_step_with_their_pool_neighbours_and_a_parked_one_stands_still()
    {
        RoadRes.InitGame();
        var a = CoinAt(20f);
        var b = CoinAt(21f);
        static float Yaw(Transform coin) => coin.Find(RoadPickupModels.ModelName)!.LocalEulerAngles.Y;
        var a0 = Yaw(a);
        Assert.NotEqual(a0, Yaw(b), 1);
        // A quarter period must give 90 degrees and the other three quarters a full turn, which
        // Turned brings back to about 0 and not 360.
        Host.StepSeconds(RoadPickupModels.CoinSpinPeriod / 4f);
        Assert.Equal(90f, Turned(a0, Yaw(a)), 1);
        Host.StepSeconds(RoadPickupModels.CoinSpinPeriod * 3f / 4f);
        Assert.Equal(0f, Turned(a0, Yaw(a)), 1);
        // Parked, the coin's spin is not worked out at all.
        RoadRes.Park(a);
        var parked = Yaw(a);
        Host.StepSeconds(0.3f);
        Assert.Equal(parked, Yaw(a));
    }

    [Fact]
    public void A_moving_obstacle_starts_further_ahead_and_meets_the_runner_where_its_cell_put_it()
    {
        RoadRes.InitGame();
        GD.speed = 12f;
        var cart = RoadRes.GetRes(ResKind.runStand)!;
        var move = cart.Owner.GetComponent<Movable>()!;
        Assert.Equal(4f, move._Speed);
        cart.Position = new Vector3(1.6f, 0f, 60f);
        move.Move(true);
        // The cart covers 60 * 4 / 12 = 20 m while the runner rides 60, so it starts at 80.
        Assert.Equal(80f, cart.Position.Z, 3);
        var z = 0f;
        // They close at 12 + 4 = 16 m/s, so the 80 m take five seconds and they meet near 60.
        while (cart.Position.Z > z)
        {
            z += GD.speed * Host.FrameDelta;
            RunTo(z);
            Host.Step();
        }
        Assert.InRange(z, 59.7f, 60.3f);
        // Once 15 m behind the runner it goes back to its pool and stops.
        RunTo(z + 20f);
        Host.Step();
        Assert.False(move.mMove);
        Assert.True(Parked(cart));
    }

    [Fact]
    public void A_moving_obstacle_stops_when_the_hero_is_down()
    {
        RoadRes.InitGame();
        var cart = RoadRes.GetRes(ResKind.runTroupe2)!;
        cart.Position = new Vector3(0f, 0f, 70f);
        var move = cart.Owner.GetComponent<Movable>()!;
        move.Move(true);
        GD.dead = true;
        var z = cart.Position.Z;
        Host.Step(5);
        Assert.False(move.mMove);
        Assert.Equal(z, cart.Position.Z);
    }

    [Fact]
    public void A_trigger_volume_reports_its_name_once_and_goes()
    {
        var target = new SceneObject("target");
        var heard = target.AddComponent<Listener>();
        var trigger = new SceneObject("tutRoll");
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var checker = trigger.AddComponent<TriggerChecker>();
        checker._MsgTgt = target;
        checker._Message = nameof(Listener.onTirriger);
        // Entered twice before a frame has passed, while the object still exists, so the checker
        // itself must hold back the second message.
        checker.OnTriggerEnter(box);
        checker.OnTriggerEnter(box);
        Host.Step();
        Assert.Equal(["tutRoll"], heard.Names);
        Assert.True(checker.mTiggered);
        Assert.True(trigger.IsDestroyed);
    }

    private sealed class Listener : Behaviour
    {
        public readonly List<string> Names = new();
        /// <summary>
        /// Found by its name through _Message, and given the name of the trigger object.
        /// </summary>
        public void onTirriger(object? _name) => Names.Add((string)_name!);
    }
}
