/*
 * Builds each effect as a fresh object tree whose materials are shared static fields. The spark
 * effects go through Burst, which places small balls round a centre and hands life, speed and that
 * centre to a RoadBurst on the root; callers then add what is particular to them. The shield
 * bubble skips Burst and carries its own component.
 */
using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.RoadKit;

namespace Hoofbeat;

/// <summary>The short effects of the road: pickup, coin, hit, rebirth and the shield bubble.</summary>
public static class RoadEffectModels
{
    private static readonly Material sSpark = new("ptcSpark", new Color(1f, 0.95f, 0.6f), ShaderKind.Unlit);
    private static readonly Material sGoldSpark = new("ptcGoldSpark", new Color(1f, 0.82f, 0.2f), ShaderKind.Unlit);
    private static readonly Material sHit = new("ptcHit", new Color(1f, 0.35f, 0.15f), ShaderKind.Unlit);
    private static readonly Material sHitFlash = new("ptcHitFlash", new Color(1f, 1f, 0.9f), ShaderKind.Unlit);
    private static readonly Material sRelife = new("ptcRelife", new Color(0.55f, 0.95f, 1f), ShaderKind.Unlit);
    private static readonly Material sBubble = new("ptcShield", new Color(0.35f, 0.75f, 1f, 0.35f), ShaderKind.Unlit);

    /// <summary>Sparks on a ring round a point, alternating two materials.</summary>
    private static SceneObject Burst(string name, int count, float radius, float size, Vector3 centre, Material a, Material b,
        float life, float speed)
    {
        var root = new SceneObject(name);
        for (var i = 0; i < count; i++)
        {
            var ang = i * MathF.Tau / count;
            // The ring is lifted and bent, so dir is not of unit length: y runs from -0.5 to 1.1,
            // and z sways by up to 0.3. With count 6, i = 1 gives 60 degrees and about (0.5, 0.99,
            // 0.26).
            var dir = new Vector3(MathF.Cos(ang), MathF.Sin(ang) * 0.8f + 0.3f, MathF.Sin(ang * 2f) * 0.3f);
            Ball(root.Transform, i % 2 == 0 ? a : b, centre + dir * radius, size);
        }
        var burst = root.AddComponent<RoadBurst>();
        burst._Life = life;
        burst._Speed = speed;
        burst._Origin = centre;
        return root;
    }

    public static SceneObject ItemEffect() => Burst("ptcItemEff", 10, 0.3f, 0.14f, new Vector3(0f, 0.8f, 0.3f), sSpark, White, 0.6f, 3.5f);

    public static SceneObject CoinSparkle()
    {
        var root = Burst("ptcCoinEff", 6, 0.2f, 0.08f, new Vector3(0f, 0.6f, 0f), sGoldSpark, sSpark, 0.6f, 2f);
        // This time is set apart from the burst's life of 0.6, so changing one leaves the other as
        // it was.
        root.AddComponent<CoinEffect>().destroyTm = 0.45f;
        return root;
    }

    public static SceneObject GetHit()
    {
        var root = Burst("ptcGetHit", 12, 0.25f, 0.18f, new Vector3(0f, 0.7f, 0.4f), sHit, Orange, 0.5f, 4f);
        // Burst has already put a RoadBurst on the root, so the lookup cannot be null here. The
        // flash is as wide as the ring's nominal diameter, 2 * 0.25.
        root.GetComponent<RoadBurst>()!._Flash = Ball(root.Transform, sHitFlash, new Vector3(0f, 0.7f, 0.45f), 0.5f);
        return root;
    }

    /// <summary>Spawned on the main camera: a wide ring just in front of the lens.</summary>
    public static SceneObject Relife() => Burst("ptcRelife", 16, 0.4f, 0.16f, new Vector3(0f, 0f, 2.5f), sRelife, White, 0.9f, 5f);

    public static SceneObject ShieldBubble()
    {
        var root = new SceneObject("ptcShield");
        // Centred at 0.8 and 2.1 tall, the bubble reaches from -0.25 to 1.85.
        Part(root.Transform, "bubble", Mesh.Sphere, sBubble, new Vector3(0f, 0.8f, 0f), new Vector3(1.9f, 2.1f, 2.3f));
        root.AddComponent<RoadShieldBubble>();
        return root;
    }
}
