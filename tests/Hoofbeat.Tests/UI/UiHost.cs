using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

/// <summary>A headless engine with one UI root ("CameraUI"), for widget tests.</summary>
public sealed class UiHost : IDisposable
{
    public UiHost(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(width: width, height: height);
        Root = UIRoot.Create();
    }

    public HeadlessHost Host { get; }
    public UIRoot Root { get; }
    public Transform RootTransform => Root.Transform;

    /// <summary>A button that counts its clicks in <paramref name="clicks"/>.</summary>
    public UIButton CountingButton(Transform parent, string name, int w, int h, int depth, float x, float y, List<string> clicks) =>
        UIBuild.Button(parent, name, "btnGreen", w, h, depth, x, y, onClick: o => clicks.Add(o.Name));

    /// <summary>A point in root space (UI units, origin centre, y up) as a window pixel.</summary>
    public Vector2 Pixel(float x, float y)
    {
        var s = Root.PixelScale;
        return new Vector2(Host.Engine.ScreenWidth * 0.5f + x * s, Host.Engine.ScreenHeight * 0.5f + y * s);
    }

    public void Dispose() => Host.Dispose();
}
