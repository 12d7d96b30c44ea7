using System.Numerics;
using Hoofbeat.Desktop.Rendering;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Desktop;

public sealed class ViewFrustumTests : IDisposable
{
    private readonly HeadlessHost mHost = new(width: 1280, height: 720);
    private readonly Camera mCamera;

    public ViewFrustumTests()
    {
        mCamera = new SceneObject("cam").AddComponent<Camera>();
        mCamera.Transform.Position = new Vector3(0f, 3f, -6f);
    }

    public void Dispose() => mHost.Dispose();

    private ViewFrustum Frustum(Vector2 bend = default) =>
        new(mCamera.View, mCamera.FieldOfView, 16f / 9f, mCamera.NearClip, mCamera.FarClip, bend);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, false)]    // straight ahead
    [InlineData(0f, 0f, -12f, 0.5f, true)]    // behind the camera
    [InlineData(0f, 3f, -6.2f, 1f, false)]    // around the camera itself
    [InlineData(40f, 3f, 10f, 1f, true)]      // far off to the right
    [InlineData(-40f, 3f, 10f, 1f, true)]     // and to the left
    [InlineData(0f, 60f, 10f, 1f, true)]      // high above
    [InlineData(0f, 0f, 400f, 1f, true)]      // past the far plane
    [InlineData(18f, 3f, 10f, 8f, false)]     // big enough to reach into view
    public void Meshes_wholly_out_of_view_are_skipped(float x, float y, float z, float radius, bool outside) =>
        Assert.Equal(outside, Frustum().Outside(Matrix4x4.CreateTranslation(x, y, z), radius));

    [Fact]
    public void Scale_grows_the_sphere_and_the_road_bend_keeps_far_meshes_that_it_brings_into_view()
    {
        var offRight = Matrix4x4.CreateTranslation(40f, 3f, 10f);
        Assert.False(Frustum().Outside(Matrix4x4.CreateScale(30f) * offRight, 1f));
        // Far ahead the bend moves things by metres: a mesh just outside the straight view may show.
        var farSide = Matrix4x4.CreateTranslation(120f, 3f, 90f);
        Assert.True(Frustum().Outside(farSide, 1f));
        Assert.False(Frustum(new Vector2(0.002f, 0f)).Outside(farSide, 1f));
    }
}
