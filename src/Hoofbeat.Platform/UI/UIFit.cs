using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Scales its object to <see cref="UISystem.DialogScale"/>, or less where that would not leave the area of
/// <see cref="Size"/> inside the screen with <see cref="Margin"/> to spare: a dialog grows with the chosen UI
/// scale as far as the window allows, and never below its own size. Two corner groups that face each other
/// across the screen share one width in <see cref="Size"/> (both together), so they grow by the same share and
/// never meet.
/// </summary>
public sealed class UIFit : Behaviour
{
    private Vector2 mSize;
    private float mMargin = 20f;

    /// <summary>The area to keep on screen, in the object's own units.</summary>
    public Vector2 Size
    {
        get => mSize;
        set => UIChange.Set(this, ref mSize, value);
    }

    /// <summary>UI units kept free on each side.</summary>
    public float Margin
    {
        get => mMargin;
        set => UIChange.Set(this, ref mMargin, value);
    }

    /// <summary>The scale the object is drawn at on this root's screen.</summary>
    internal float ScaleIn(UIRoot root)
    {
        if (mSize.X <= 0f || mSize.Y <= 0f) return 1f;
        var s = root.ScreenSize;
        var fit = MathF.Min((s.X - 2f * mMargin) / mSize.X, (s.Y - 2f * mMargin) / mSize.Y);
        // Never below the size it was laid out for.
        return MathF.Max(1f, MathF.Min(UISystem.Of(Owner.Engine).DialogScale, fit));
    }

    /// <summary>Scales the object; the scale it drew at.</summary>
    internal float Apply(UIRoot root)
    {
        if (mSize.X <= 0f || mSize.Y <= 0f) return 1f;
        var k = ScaleIn(root);
        var scale = new Vector3(k, k, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        return k;
    }
}
