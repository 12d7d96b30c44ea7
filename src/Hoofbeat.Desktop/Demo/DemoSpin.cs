using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Demo;

/// <summary>Stands a demo coin on its edge and turns it about the vertical.</summary>
internal sealed class DemoSpin : Behaviour
{
    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(Time.GameTime * MathF.PI, 0f, 0f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}
