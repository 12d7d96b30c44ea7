using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Runner;

/// <summary>
/// The booted game with its runner on a plain floor,
/// the runner's actions written down, and helpers that play a run frame by frame.
/// </summary>
public abstract class PlayerFixture : IDisposable
{
    protected readonly GameFixture Game = new();
    protected readonly ActionLog Actions;
    protected readonly List<Vector3> Path = new();

    /// <summary>Stands in for the run and home animations and writes down what the runner asks them to play.</summary>
    protected sealed class ActionLog : Behaviour, IPlayerGameAni, IPlayerHomeAni
    {
        public readonly List<ActionKind> List = new();
        public readonly List<float> Times = new();
        public bool inited { get; set; }
        public void DoAction(ActionKind _action)
        {
            List.Add(_action);
            Times.Add(Time.GameTime);
        }
        public void ChangeHeroParent(bool _isOnPetRoot) { }
        public int Count(ActionKind a) => List.Count(x => x == a);
        /// <summary>Game time of the first such action, or NaN.</summary>
        public float TimeOf(ActionKind a)
        {
            var i = List.IndexOf(a);
            return i < 0 ? float.NaN : Times[i];
        }
        public void Clear()
        {
            List.Clear();
            Times.Clear();
        }
    }

    protected PlayerFixture()
    {
        Assert.True(Game.StepUntilHome());
        Floor(-20f, 400f);
        // The log stands in for the real run and home animations.
        Game.Engine.DestroyImmediate(Player.GetComponent<PlayerGameAni>());
        Game.Engine.DestroyImmediate(Player.GetComponent<PlayerHomeAni>());
        // The log stands in for the pet's own animations, so the runner talks to it alone.
        var comps = Player.Owner.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is IPlayerGameAni or IPlayerHomeAni) Game.Engine.DestroyImmediate(comps[i]);
        Actions = Player.Owner.AddComponent<ActionLog>();
        Player.Reset();
        Host.Step();
    }

    public void Dispose() => Game.Dispose();

    protected HeadlessHost Host => Game.Host;
    protected static Player Player => Need.Runner;
    protected static Tracker Tracker => Need.Tracker;
    protected static Vector3 Pos => Need.RunnerTr.Position;
    protected static float Now => Time.GameTime;

    /// <summary>Enters the run state and starts running, as the run screen's start does.</summary>
    protected void StartRun()
    {
        GameMgr.gameState = GameState.play;
        Host.Step();
        Player.StartRun();
        Actions.Clear();
    }

    /// <summary>Steps frames for a while, recording the runner's position after each.</summary>
    protected void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Path.Add(Pos);
        }
    }

    protected static void Input(InputKind k) => Player.OnInputGame(k);

    protected static SceneObject Floor(float fromZ, float toZ, float top = 0f)
    {
        var o = new SceneObject("floor") { Layer = (int)Hoofbeat.Player.LayerKind.floor };
        o.Transform.Position = new Vector3(0f, top - 0.5f, (fromZ + toZ) * 0.5f);
        o.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, toZ - fromZ);
        return o;
    }

    protected static SceneObject Obstacle(string name, Vector3 center, Vector3 size, ObstacleRule rule = ObstacleRule.solid)
    {
        var o = new SceneObject(name) { Layer = (int)Hoofbeat.Player.LayerKind.obstacle };
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<ObstacleTouch>().Rule = rule;
        return o;
    }
}
