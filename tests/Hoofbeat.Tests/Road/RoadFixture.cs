using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Road;

/// <summary>
/// The road alone on the headless host: the real pools and generator of the game scene, and a bare
/// runner object that the tests move along the road by hand.
/// </summary>
public abstract class RoadFixture : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly Transform Runner;
    protected readonly RoadRes Res;
    protected readonly RoadMaker Maker;

    protected RoadFixture(int seed = 7)
    {
        GameFixture.ResetStatics();
        GameEntry.Register();
        Host = new HeadlessHost(seed: seed);
        Runner = new SceneObject("runner").Transform;
        GameMgr.playerTr = Runner;
        using (Host.Engine.BeginBuild()) Res = RoadBuilder.Build();
        Maker = Need.RoadMaker;
        GameMgr.gameState = GameState.play;
        GD.speed = MD.baseSpeed;
        Host.Step();
    }

    public virtual void Dispose()
    {
        GameMgr.playerTr = null;
        GameMgr.gameState = GameState.none;
        Host.Dispose();
    }

    /// <summary>Puts the runner at a distance, as the runner's own move would.</summary>
    protected void RunTo(float z)
    {
        Runner.Position = new Vector3(Runner.Position.X, 0f, z);
        GD.dist = (int)MathF.Floor(z);
    }

    protected IEnumerable<Transform> Obstacles => Res.res.Take((int)ResKind.item).SelectMany(p => p);

    protected static bool Parked(Transform t) => t.Position.Z < -40f;
}
