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
        list.AddText(Caption, 0, Caption.Length, new Vector2(32f, 25f), CaptionSize, Color.White, RectF.None);
    }

    private static Vertex2D Corner(float x, float y, Color color) => new(new Vector2(x, y), Vector2.Zero, color);
}
