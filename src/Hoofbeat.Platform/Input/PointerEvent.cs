using System.Numerics;

namespace Hoofbeat.Platform;

public enum PointerEventKind : byte { Press, Move, Release }

/// <summary>One pointer event of this frame, in pixels with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
