using Hoofbeat.Platform;

namespace Hoofbeat.Bench;

/// <summary>The real game booted on the headless host as a fresh process would, up to its home screen.</summary>
internal static class HeadlessHome
{
    public static HeadlessHost Boot()
    {
        DlgBase.InitStack();
        GameMgr.gameState = GameState.none;
        GameEntry.Register();
        var host = new HeadlessHost();
        host.Boot(GameEntry.StartScene);
        host.StepUntil(static () => GameMgr.gameState == GameState.home, 10f);
        return host;
    }
}
