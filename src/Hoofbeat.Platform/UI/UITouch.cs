using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>The pointer as the UI follows it: positions in window pixels with the origin at the bottom left.</summary>
public sealed class UITouch
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; set; }
    /// <summary>Movement since the press; game code may reset it to measure from a later point.</summary>
    public Vector2 TotalDelta { get; set; }
    public Vector2 PressPosition { get; internal set; }
    public bool IsPressed { get; internal set; }
    /// <summary>The object pressed, or null when the press hit nothing.</summary>
    public SceneObject? Pressed { get; internal set; }
    /// <summary>The object under the pointer as of the last event.</summary>
    public SceneObject? Current { get; internal set; }
    public bool DragStarted { get; internal set; }
    /// <summary>False once the press moved too far to count as a click, or a scroll view took the drag.</summary>
    public bool ClickAllowed { get; set; } = true;
}
