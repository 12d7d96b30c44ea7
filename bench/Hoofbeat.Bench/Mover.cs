using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>A stand-in for a busy scene object: drifts and turns every frame.</summary>
internal sealed class Mover : Behaviour
{
    private Vector3 mVelocity;

    protected override void Start() =>
        mVelocity = new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Transform.LocalPosition += mVelocity * dt;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, dt);
    }
}
