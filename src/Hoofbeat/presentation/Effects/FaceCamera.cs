using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Turns a flat sprite to face the main camera every frame.</summary>
public sealed class FaceCamera : Behaviour
{
    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam is not null) Transform.Rotation = cam.Transform.Rotation;
    }
}
