using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Input;

/// <summary>A headless game scene with a UI camera, the input manager and a receiver that records what it hears.</summary>
internal sealed class InputRig : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly InputMgr Mgr;
    public readonly List<(InputKind Kind, Vector2 Pos)> Heard = new();

    public InputRig(InputMode mode = InputMode.game, float frameDelta = 1f / 60f)
    {
        Host = new HeadlessHost { FrameDelta = frameDelta };
        GD.dead = false;
        InputTap.enable = true;
        UIRoot.Create(InputMgr.UICameraName);
        InputTemplates.Register();
        Mgr = InputMgr.Create()!;
        Mgr.SetSendModule((k, p) => Heard.Add((k, p)), mode);
        Host.Step();
    }

    public InputTap Tap => Mgr.mCsInputTap!;

    public IEnumerable<InputKind> Kinds => Heard.Select(h => h.Kind);

    public void Press(Vector2 at)
    {
        Host.PointerDown(at);
        Host.Step();
    }

    public void MoveTo(Vector2 at)
    {
        Host.PointerMove(at);
        Host.Step();
    }

    public void Release(Vector2 at)
    {
        Host.PointerUp(at);
        Host.Step();
    }

    /// <summary>A press and a release at one point, one frame apart.</summary>
    public void PlainTap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Dispose()
    {
        GD.dead = false;
        InputTap.enable = true;
        Host.Dispose();
    }
}
