using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A pickup on the road: when the runner touches it, it does its effect, sparkles and goes back to its pool.</summary>
public sealed class Pickup : Behaviour
{
    /// <summary>Set by the pickup's template.</summary>
    public PickupEffect? Effect;

    private Template? mItemEff;

    protected override void Awake() => mItemEff = Resources.LoadTemplate(RoadTemplates.ItemEffPath);

    public void Take(Player _runner)
    {
        Effect?.Invoke(_runner, Transform);
        mItemEff?.Instantiate(_runner.Transform);
        // Back to its pool's group.
        Transform.LocalPosition = Vector3.Zero;
    }
}
