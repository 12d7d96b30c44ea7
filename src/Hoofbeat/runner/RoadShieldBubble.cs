using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The shield's bubble round the runner: it breathes (unless motion is reduced) while the shield lasts and goes with it.</summary>
public sealed class RoadShieldBubble : Behaviour
{
    private float mAge;

    protected override void OnEnable() => mAge = 0f;

    protected override void Update()
    {
        mAge += Time.DeltaTime;
        var s = GD.dtReducedMotion ? 1f : 1f + 0.05f * MathF.Sin(mAge * 6f);
        Transform.LocalScale = new Vector3(s);
        if (!GD.usingShield || GD.dead) PooledEffect.Finish(Owner);
    }
}
