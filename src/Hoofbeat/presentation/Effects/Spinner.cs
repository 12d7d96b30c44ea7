using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Turns its object steadily about the up axis, one turn per <see cref="Period"/> of game time. Coins and
/// pickups spin by the hundred, so this is one rotation a frame instead of a clip evaluated for each.
/// </summary>
public sealed class Spinner : Behaviour
{
    public float Period = 1f;

    private float mTime;

    /// <summary>Where in its turn the spin is, in seconds; any value wraps into one period.</summary>
    public float Time
    {
        get => mTime;
        set
        {
            mTime = Period > 0f ? value - MathF.Floor(value / Period) * Period : 0f;
            Pose();
        }
    }

    protected override void Update()
    {
        mTime += Platform.Time.DeltaTime;
        if (mTime >= Period) mTime -= Period;
        Pose();
    }

    private void Pose() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Period > 0f ? mTime / Period * MathF.Tau : 0f);
}
