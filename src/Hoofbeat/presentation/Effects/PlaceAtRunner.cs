using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>An effect made without a parent that belongs at the pet: it moves there (plus an offset) when made.</summary>
public sealed class PlaceAtRunner : Behaviour
{
    public Vector3 offset;

    protected override void Awake()
    {
        var runner = GameMgr.playerTr;
        Transform.Position = runner is null || runner.Owner.IsDestroyed
            ? offset
            : runner.Position + Vector3.Transform(offset, runner.Rotation);
    }
}
