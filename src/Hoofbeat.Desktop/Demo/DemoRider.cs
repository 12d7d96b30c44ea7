using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Demo;

/// <summary>The demo's rider: keeps ahead of the camera and weaves between the lanes.</summary>
internal sealed class DemoRider : Behaviour
{
    protected override void Update()
    {
        var x = 1.6f * MathF.Sin(Time.GameTime * 0.8f);
        Transform.Position = new Vector3(x, 0.15f * MathF.Abs(MathF.Sin(Time.GameTime * 6f)), DemoRun.RiderZ);
    }
}
