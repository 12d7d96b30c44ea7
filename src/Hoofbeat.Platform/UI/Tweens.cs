using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>Tweens the local position.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void OnUpdate(float value, bool isFinished) => Transform.LocalPosition = Vector3.Lerp(From, To, value);
}

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    protected override void OnUpdate(float value, bool isFinished) => Transform.LocalScale = Vector3.Lerp(From, To, value);
}

/// <summary>Tweens the local rotation about z, in degrees.</summary>
public sealed class TweenRotation : UITweener
{
    public float From { get; set; }
    public float To { get; set; }

    protected override void OnUpdate(float value, bool isFinished) =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Lerp(From, To, value) * MathUtil.Deg2Rad);
}

/// <summary>Tweens the colour of the widget on the object.</summary>
public sealed class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    protected override void OnUpdate(float value, bool isFinished)
    {
        if (GetComponent<UIWidget>() is { } w) w.Color = Color.Lerp(From, To, value);
    }
}

/// <summary>Tweens the alpha of the widget on the object, or of its panel when it has no widget.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    protected override void OnUpdate(float value, bool isFinished)
    {
        var a = MathUtil.Lerp(From, To, value);
        if (GetComponent<UIWidget>() is { } w) w.Alpha = a;
        else if (GetComponent<UIPanel>() is { } p) p.Alpha = a;
    }
}

/// <summary>Tweens the height of the widget on the object.</summary>
public sealed class TweenHeight : UITweener
{
    public int From { get; set; } = 100;
    public int To { get; set; } = 100;

    protected override void OnUpdate(float value, bool isFinished)
    {
        if (GetComponent<UIWidget>() is { } w) w.Height = (int)MathF.Round(MathUtil.Lerp(From, To, value));
    }
}
