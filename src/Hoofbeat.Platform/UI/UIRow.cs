using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// A group along the top or bottom edge between two corner groups (the run's multiplier between pause and
/// score, the captions between the offers and the shield). It grows with <see cref="UISystem.DialogScale"/> as
/// far as it fits between them, and leaves the screen's centre only when that is what lets it fit. Its object
/// sits at the edge's centre, under an anchored one, and is scaled about that point.
/// </summary>
public sealed class UIRow : Behaviour
{
    private Vector2 mSpan;
    private float mHeight;
    private UIFit? mLeft, mRight;
    private float mLeftReach, mRightReach;
    /// <summary>UI units kept free between the group and each corner beside it, and from the screen's edges.</summary>
    private const float Gap = 16f;
    private const float Margin = 20f;

    /// <summary>How far the group reaches left (negative) and right of its object, in its own units.</summary>
    public Vector2 Span
    {
        get => mSpan;
        set => UIChange.Set(this, ref mSpan, value);
    }

    /// <summary>How far it reaches from the edge into the screen, in its own units.</summary>
    public float Height
    {
        get => mHeight;
        set => UIChange.Set(this, ref mHeight, value);
    }

    /// <summary>The corner group on the left and how far it reaches in from the screen's left edge, in its units.</summary>
    public void SetLeft(UIFit corner, float reach)
    {
        UIChange.Set(this, ref mLeft, corner);
        UIChange.Set(this, ref mLeftReach, reach);
    }

    /// <summary>The corner group on the right and how far it reaches in from the screen's right edge, in its units.</summary>
    public void SetRight(UIFit corner, float reach)
    {
        UIChange.Set(this, ref mRight, corner);
        UIChange.Set(this, ref mRightReach, reach);
    }

    /// <summary>Scales and places the group; the scale it drew at.</summary>
    internal float Apply(UIRoot root)
    {
        var width = mSpan.Y - mSpan.X;
        if (width <= 0f || mHeight <= 0f) return 1f;
        var s = root.ScreenSize;
        var left = mLeft is null ? 0f : mLeftReach * mLeft.ScaleIn(root);
        var right = mRight is null ? 0f : mRightReach * mRight.ScaleIn(root);
        var fit = MathF.Min((s.X - left - right - 2f * Gap) / width, (s.Y - 2f * Margin) / mHeight);
        var k = MathF.Max(1f, MathF.Min(UISystem.Of(Owner.Engine).DialogScale, fit));
        // The range of x that keeps the group clear of both corners; the centre when it lies in it.
        var lo = -0.5f * s.X + left + Gap - mSpan.X * k;
        var hi = 0.5f * s.X - right - Gap - mSpan.Y * k;
        var x = lo <= hi ? Math.Clamp(0f, lo, hi) : 0.5f * (lo + hi);
        var scale = new Vector3(k, k, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        var p = Transform.LocalPosition;
        if (MathF.Abs(p.X - x) > 1e-3f) Transform.LocalPosition = p with { X = x };
        return k;
    }
}
