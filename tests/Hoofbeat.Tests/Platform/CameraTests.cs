/*
 * Checks that projecting a world point to the screen and casting a ray through a pixel undo each
 * other, for three camera rotations on a 1280 by 720 host.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost mHost = new(width: 1280, height: 720);

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(12f, -40f)]
    public void World_to_screen_and_screen_to_ray_agree_with_x_to_the_right(float yaw, float pitch)
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1f, 3f, -5f);
        cam.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);

        // A point 10 units straight ahead must land on the middle pixel, 640 by 360, with its
        // depth of 10 in Z.
        var ahead = cam.Transform.Position + cam.Transform.Forward * 10f;
        var right = ahead + cam.Transform.Right;
        var centre = cam.WorldToScreenPoint(ahead);
        Assert.Equal(new Vector2(640f, 360f), new Vector2(MathF.Round(centre.X), MathF.Round(centre.Y)));
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(cam.WorldToScreenPoint(right).X > 640f, "the camera's right shows on the right of the screen");

        var pixel = new Vector2(900f, 200f);
        var ray = cam.ScreenPointToRay(pixel);
        // Any point along the ray should project back to the pixel it came from; 7 is just one
        // such distance.
        var back = cam.WorldToScreenPoint(ray.GetPoint(7f));
        Assert.Equal(pixel.X, back.X, 1);
        Assert.Equal(pixel.Y, back.Y, 1);
    }
}
