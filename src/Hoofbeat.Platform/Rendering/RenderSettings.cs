using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Scene-wide look: light, ambient, fog and named global shader values ("_Offset").</summary>
public sealed class RenderSettings
{
    private readonly Dictionary<string, float> mGlobals = new(StringComparer.Ordinal);

    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.9f);
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.55f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.7f, 0.85f, 0.97f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 160f;
    /// <summary>Sideways and downward bend of the road per square metre ahead of the camera.</summary>
    public Vector2 Bend { get; set; } = new(0f, 0f);

    /// <summary>What the camera must never lose behind another model (the rider): models in the way are drawn faded.</summary>
    public Transform? KeepInView { get; set; }
    /// <summary>Metres above <see cref="KeepInView"/>'s origin that must show.</summary>
    public float KeepInViewHeight { get; set; } = 2.2f;

    public void SetGlobal(string name, float value) => mGlobals[name] = value;

    public float GetGlobal(string name) => mGlobals.TryGetValue(name, out var v) ? v : 0f;

    public static RenderSettings Current =>
        (Engine.Current ?? throw new InvalidOperationException("No engine is running.")).Service(static _ => new RenderSettings());
}
