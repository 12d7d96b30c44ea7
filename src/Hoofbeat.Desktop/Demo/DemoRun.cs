using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Demo;

/// <summary>Runs the demo's camera down the road and back to the start, and draws a small caption.</summary>
internal sealed class DemoRun : Behaviour
{
    public const float Speed = 9f;
    private const string Caption = "Hoofbeat · renderer demo";
    private const float CaptionSize = 26f;

    public static float RiderZ { get; private set; }

    protected override void Update()
    {
        RiderZ = (RiderZ + Speed * Time.DeltaTime) % (DemoScene.Length - 60f);
        RenderSettings.Current.SetGlobal("_Offset", RiderZ);
        Transform.Position = new Vector3(0f, 3.4f, RiderZ - 6.5f);
    }

    protected override void LateUpdate()
    {
        var list = DrawList2D.Of(Owner.Engine);
        list.Clear();
        var width = FontMetrics.Of(Owner.Engine).Measure(Caption, CaptionSize);
        var panel = new Color(0.05f, 0.08f, 0.15f, 0.55f);
        var bottom = 28f + CaptionSize * 1.2f;
        list.AddQuad(null, RectF.None, Corner(16f, 16f, panel), Corner(width + 48f, 16f, panel),
            Corner(width + 48f, bottom, panel), Corner(16f, bottom, panel));
        list.AddText(Caption.AsMemory(), 0, Caption.Length, new Vector2(32f, 25f), CaptionSize, Color.White, RectF.None);
        // A textured bar after the text: textures must survive the switch from glyphs to triangles.
        list.AddQuad(sBar, RectF.None, Corner(16f, BarTop, Color.White, 0f), Corner(width + 48f, BarTop, Color.White, 1f),
            Corner(width + 48f, BarTop + 6f, Color.White, 1f), Corner(16f, BarTop + 6f, Color.White, 0f));
    }

    /// <summary>Top of the red-to-yellow bar under the caption, in window pixels.</summary>
    public const float BarTop = 63f;

    private static readonly Texture2D sBar = GradientBar();

    private static Texture2D GradientBar()
    {
        var t = new Texture2D("DemoBar", 16, 1) { Smooth = true };
        for (var x = 0; x < t.Width; x++) t.SetPixel(x, 0, Color.Lerp(new Color(0.9f, 0.1f, 0.1f), new Color(1f, 0.9f, 0.1f), x / 15f));
        t.Apply();
        return t;
    }

    private static Vertex2D Corner(float x, float y, Color color, float u = 0f) => new(new Vector2(x, y), new Vector2(u, 0.5f), color);
}
