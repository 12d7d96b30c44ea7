using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A pickup on the road: when the runner touches it, it does its effect, sparkles and goes back to its pool.</summary>
public sealed class Pickup : Behaviour
{
    /// <summary>Set by the pickup's template.</summary>
    public PickupEffect? Effect;

    // One pool for every pickup: a sparkle is short and pickups are far apart.
    private static readonly EffectPool sItemEff = new(RoadTemplates.ItemEffPath, 4);

    protected override void Awake() => sItemEff.Prepare(Transform.Parent ?? Transform, 2);

    public void Take(Player _runner)
    {
        Effect?.Invoke(_runner, Transform);
        sItemEff.Play(_runner.Transform);
        // Back to its pool's group.
        Transform.LocalPosition = Vector3.Zero;
    }
}
