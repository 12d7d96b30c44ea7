using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Ground that is part of an obstacle: a cart's roof, a ladder's ramp. Run on, it is floor; met from the side
/// or the front it is a touch of the obstacle's own collider, so its edge cannot hold the runner unjudged.
/// </summary>
public sealed class ObstacleFloor : Component
{
    public Collider Body = null!;
}
