using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Press and release of the pointer for the full-screen input area, read from the frame's pointer events
/// before any update runs. Stands in for the UI event system's press notifications.
/// </summary>
internal sealed class PointerPressFeed
{
    private readonly Engine mEngine;
    private readonly List<InputTap> mTargets = new();

    private PointerPressFeed(Engine engine)
    {
        mEngine = engine;
        engine.AddSystem(FramePhase.PreUpdate, Tick);
    }

    public static PointerPressFeed Of(Engine engine) => engine.Service(static e => new PointerPressFeed(e));

    /// <summary>The pointer position as of the event being delivered, or of the last one.</summary>
    public Vector2 Position { get; private set; }

    public void Add(InputTap target)
    {
        if (!mTargets.Contains(target)) mTargets.Add(target);
    }

    public void Remove(InputTap target) => mTargets.Remove(target);

    private void Tick()
    {
        var events = mEngine.Input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Position = e.Position;
            if (e.Kind == PointerEventKind.Move) continue;
            for (var t = 0; t < mTargets.Count; t++) mTargets[t].OnPress(e.Kind == PointerEventKind.Press);
        }
    }
}
