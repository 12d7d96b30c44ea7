using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The run screen's input receiver: takes over input on its first frame and hands it to the game manager.</summary>
public sealed class InputGame : Behaviour
{
    private bool mInit;

    protected override void Update()
    {
        if (mInit) return;
        mInit = true;
        if (GameMgr.inputMgr is { } mgr) mgr.SetSendModule(OnInput, InputMode.game);
        else Log.Warn("Run input not registered: there is no input manager.");
    }

    private static void OnInput(InputKind _kind, Vector2 _pos) => GameMgr.inst?.OnInputGame(_kind);
}
