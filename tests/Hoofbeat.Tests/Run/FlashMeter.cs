using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

/// <summary>
/// Samples, each frame, how much of the screen the bright effects light: for every visible unlit or outlined mesh
/// of the scene, its colour's luminance times alpha times the share of the screen its bounding sphere covers from
/// the main camera. A flash is a rise and a fall of a tenth of the screen's full brightness or more.
/// </summary>
public sealed class FlashMeter
{
    public const float FlashStep = 0.1f;

    private readonly List<(float Time, float Light)> mSamples = new();

    public float Peak { get; private set; }

    public void Sample(Engine engine)
    {
        var cam = Need.Manager._MainCam!;
        var light = 0f;
        foreach (var root in engine.Roots) light += Light(root.Transform, cam);
        Add(engine.Clock.RealTime, MathF.Min(1f, light));
    }

    public void Add(float time, float light)
    {
        Peak = MathF.Max(Peak, light);
        mSamples.Add((time, light));
    }

    private static float Light(Transform t, Camera cam)
    {
        var o = t.Owner;
        if (o.IsDestroyed || !o.ActiveSelf) return 0f;
        var sum = 0f;
        foreach (var c in o.Components)
        {
            if (c is not MeshRenderer { IsVisible: true } r || r.Material.Shader == ShaderKind.Lit) continue;
            var col = r.Material.Shader == ShaderKind.Outline ? r.Material.OutlineColor : r.Material.Color;
            var lum = 0.2126f * col.R + 0.7152f * col.G + 0.0722f * col.B;
            var world = t.LocalToWorld;
            var radius = 0.5f * MathF.Max(world.M11, MathF.Max(world.M22, world.M33));
            var d = MathF.Max(0.05f, Vector3.Distance(world.Translation, cam.Transform.Position));
            var rho = radius / (d * MathF.Tan(cam.FieldOfView * MathUtil.Deg2Rad * 0.5f));
            sum += lum * col.A * MathF.Min(1f, MathF.PI * rho * rho / (4f * 16f / 9f));
        }
        for (var i = 0; i < t.ChildCount; i++) sum += Light(t.GetChild(i), cam);
        return sum;
    }

    /// <summary>The most flashes (pairs of opposite changes of <see cref="FlashStep"/> or more) within any one second.</summary>
    public int MostFlashesInASecond()
    {
        var changes = new List<float>();
        if (mSamples.Count == 0) return 0;
        float hi = mSamples[0].Light, lo = hi;
        var dir = 0;
        foreach (var (time, light) in mSamples)
        {
            if (dir >= 0) hi = MathF.Max(hi, light);
            if (dir <= 0) lo = MathF.Min(lo, light);
            if (dir == 0 && hi - lo >= FlashStep) dir = light >= hi ? 1 : -1;
            else if (dir > 0 && hi - light >= FlashStep) dir = -1;
            else if (dir < 0 && light - lo >= FlashStep) dir = 1;
            else continue;
            changes.Add(time);
            (hi, lo) = (light, light);
        }
        var most = 0;
        for (int a = 0, b = 0; b < changes.Count; b++)
        {
            while (changes[b] - changes[a] > 1f) a++;
            most = Math.Max(most, (b - a + 1) / 2);
        }
        return most;
    }
}
