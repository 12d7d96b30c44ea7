using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Swings a weight from side to side within its lane, in game time.</summary>
public sealed class RoadSwing : Behaviour
{
    public float _Amplitude = 14f;
    public float _Period = 1.6f;

    protected override void Update()
    {
        var a = _Amplitude * MathF.Sin(Time.GameTime * MathF.Tau / _Period);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, a);
    }
}
