using System.Numerics;

namespace Hoofbeat;

/// <summary>The registered receiver of recognised input; the position is in pixels, origin bottom left (zero for keys).</summary>
public delegate void OnInputDelegate(InputKind _kind, Vector2 _pos);
