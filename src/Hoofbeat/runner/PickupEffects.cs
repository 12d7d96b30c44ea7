/*
 * Stateless effects held by Pickup.Effect: Pickup.Take invokes one on touch, and it acts on the
 * runner, its timers, the road or GD's counters.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The effect of each pickup, one per pickup template.</summary>
public static class PickupEffects
{
    /// <summary>
    /// A second magnet restarts the time instead of adding to it.
    /// </summary>
    public static readonly PickupEffect Magnet = static (runner, _) =>
    {
        OnEvent(PlayerEventKind.magnet);
        runner.Timers.StartMagnet();
    };

    public static readonly PickupEffect Gem = static (_, _) => GD.dtGems = MathUtil.AddSaturating(GD.dtGems, 1);

    public static readonly PickupEffect Shield = static (_, _) => GD.dtShieldCnt = MathUtil.AddSaturating(GD.dtShieldCnt, 1);

    public static readonly PickupEffect Fly = static (runner, _) => runner.Fly();

    public static readonly PickupEffect Balloon = static (runner, _) =>
    {
        runner.TakeBalloon();
        runner.Timers.StartBalloon();
    };

    /// <summary>
    /// Take moves the pickup back to its pool only after this returns, so its transform still marks
    /// where it was touched.
    /// </summary>
    public static readonly PickupEffect Spring = static (runner, pickup) =>
    {
        runner.SpringJump();
        RoadMaker.inst?.setSpringCoin(pickup);
    };

    public static readonly PickupEffect DoubleCoin = static (runner, _) =>
    {
        OnEvent(PlayerEventKind.x2);
        runner.Timers.StartDoubleCoin();
    };

    /// <summary>
    /// With no manager instance the event is dropped and the effect still runs.
    /// </summary>
    private static void OnEvent(PlayerEventKind _event) => PlayerEventMgr.inst?.OnEvent(_event, 1);
}
