using System.Numerics;
using Hoofbeat.Platform;

// Not Hoofbeat.Tests.Physics: a namespace of that name would hide the Physics class from every test.
namespace Hoofbeat.Tests.Collisions;

/// <summary>A headless engine with helpers to lay out colliders and a capsule.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();

    public void Dispose() => Host.Dispose();

    protected static BoxCollider Box(Vector3 center, Vector3 size, int layer = 0, string name = "box")
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = center;
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        return b;
    }

    protected static RampCollider Ramp(Vector3 center, Vector3 size, float yaw = 0f)
    {
        var o = new SceneObject("ramp");
        o.Transform.Position = center;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var r = o.AddComponent<RampCollider>();
        r.Size = size;
        return r;
    }

    /// <summary>A runner-sized capsule standing with its bottom at the given point.</summary>
    protected static CharacterController Capsule(Vector3 foot, float radius = 0.25f, float height = 1f)
    {
        var o = new SceneObject("runner");
        o.Transform.Position = foot;
        var c = o.AddComponent<CharacterController>();
        c.Radius = radius;
        c.Height = height;
        c.Center = new Vector3(0f, height * 0.5f, 0f);
        return c;
    }

    /// <summary>Moves in equal frame-sized steps, pressing down a little as a runner does.</summary>
    protected void Run(CharacterController c, Vector3 velocity, float seconds, float press = 0.01f)
    {
        var frames = (int)MathF.Round(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            c.Move(velocity / 60f - new Vector3(0f, press, 0f));
        }
    }
}
