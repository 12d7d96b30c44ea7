namespace Hoofbeat.Platform;

/// <summary>Draws a mesh with a material at its object's world transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Box;
    public Material Material { get; set; } = new("Default", Color.White);
    public bool Enabled { get; set; } = true;
    public bool IsVisible => Enabled && !IsDestroyed && Owner.ActiveInHierarchy;
}
