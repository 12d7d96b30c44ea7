namespace Hoofbeat.Platform;

/// <summary>
/// A model's skin: mesh parts that ride on the bones of a rig (each part is a mesh renderer under its bone),
/// shown while this component is enabled and active. Several skins can share one rig, so switching an
/// outfit is activating another skin's object. The parts share the skin's materials: a texture or shader
/// set here reaches every part.
/// </summary>
public sealed class SkinnedMeshRenderer : Behaviour
{
    private readonly List<MeshRenderer> mParts = new();
    private readonly List<Material> mMaterials = new();

    public IReadOnlyList<MeshRenderer> Parts => mParts;
    /// <summary>The distinct materials of the parts, the main one first.</summary>
    public IReadOnlyList<Material> Materials => mMaterials;

    /// <summary>The main material (the one carrying the skin texture); setting it replaces it on every part.</summary>
    public Material? Material
    {
        get => mMaterials.Count > 0 ? mMaterials[0] : null;
        set
        {
            if (value is null || mMaterials.Count == 0) return;
            var old = mMaterials[0];
            for (var i = 0; i < mParts.Count; i++)
                if (ReferenceEquals(mParts[i].Material, old)) mParts[i].Material = value;
            mMaterials[0] = value;
        }
    }

    /// <summary>Draws every part with this shader kind (the shield look swaps it).</summary>
    public void SetShader(ShaderKind shader)
    {
        for (var i = 0; i < mMaterials.Count; i++) mMaterials[i].Shader = shader;
    }

    /// <summary>Adds a part; it stays hidden until the skin is enabled and active.</summary>
    public void AddPart(MeshRenderer part)
    {
        mParts.Add(part);
        if (!mMaterials.Contains(part.Material)) mMaterials.Add(part.Material);
        part.Enabled = Awoken && IsActiveAndEnabled;
    }

    protected internal override void OnEnable() => Show(true);
    protected internal override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        for (var i = 0; i < mParts.Count; i++) mParts[i].Enabled = on;
    }
}
