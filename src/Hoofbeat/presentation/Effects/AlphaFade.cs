using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Fades its renderer's material as a clip (or code) drives <see cref="alpha"/>; starts at a random roll.</summary>
public sealed class AlphaFade : Behaviour, IAnimatedValues
{
    public const string AlphaProperty = "alpha";

    public float alpha = 1f;
    private Material? mMaterial;
    private Color mColor = Color.White;

    protected override void Start()
    {
        // A copy of its own: templates share materials, and only this object is meant to fade.
        var r = GetComponent<MeshRenderer>();
        if (r is not null)
        {
            mMaterial = r.Material.Clone();
            r.Material = mMaterial;
            mColor = Color.White.WithAlpha(alpha);
            mMaterial.Color = mColor;
        }
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + LookRand.Range(0f, 360f));
    }

    protected override void Update()
    {
        if (mMaterial is null) return;
        mColor = new Color(1f, 1f, 1f, alpha);
        mMaterial.Color = mColor;
    }

    public void SetAnimatedValue(string property, float value)
    {
        if (property == AlphaProperty) alpha = value;
    }
}
