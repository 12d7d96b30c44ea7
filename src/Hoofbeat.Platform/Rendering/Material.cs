namespace Hoofbeat.Platform;

public enum ShaderKind
{
    /// <summary>Lit by the scene's light, with fog and the road bend.</summary>
    Lit,
    /// <summary>Flat colour, no light (sky, glows, effects).</summary>
    Unlit,
    /// <summary>Lit with a coloured rim around the silhouette (the shield look).</summary>
    Outline,
}

/// <summary>How a mesh is drawn: colour, optional texture and shader kind.</summary>
public sealed class Material(string name, Color color, ShaderKind shader = ShaderKind.Lit)
{
    public string Name { get; set; } = name;
    public Color Color { get; set; } = color;
    public Texture2D? MainTexture { get; set; }
    public ShaderKind Shader { get; set; } = shader;
    public Color OutlineColor { get; set; } = new(0.3f, 0.8f, 1f);
    public float OutlineWidth { get; set; } = 0.04f;

    public Material Clone() => new(Name, Color, Shader)
    {
        MainTexture = MainTexture, OutlineColor = OutlineColor, OutlineWidth = OutlineWidth,
    };
}
