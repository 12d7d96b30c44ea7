using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A recogniser or receiver of input with the one registered callback and the mode it listens in.</summary>
public abstract class InputBase : Behaviour
{
    protected bool mInited;

    /// <summary>The registered receiver; recognised input is dropped while there is none.</summary>
    public OnInputDelegate? OnInputEvent;

    public InputMode inputMode { get; set; }

    protected void SendInput(InputKind kind, Vector2 pos) => OnInputEvent?.Invoke(kind, pos);
}
