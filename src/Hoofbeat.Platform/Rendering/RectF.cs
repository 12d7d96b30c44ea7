namespace Hoofbeat.Platform;

/// <summary>An axis-aligned rectangle; the meaning of Y (up or down) is stated where it is used.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static readonly RectF None = new(0f, 0f, 0f, 0f);

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public bool Contains(float x, float y) => x >= X && x < XMax && y >= Y && y < YMax;

    public RectF Intersect(RectF o)
    {
        var x0 = MathF.Max(X, o.X);
        var y0 = MathF.Max(Y, o.Y);
        var x1 = MathF.Min(XMax, o.XMax);
        var y1 = MathF.Min(YMax, o.YMax);
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0f, 0f) : new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
