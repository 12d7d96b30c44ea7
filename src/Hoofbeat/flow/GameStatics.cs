namespace Hoofbeat;

/// <summary>The game's statics as a new process starts with them; tests boot the game many times in one process.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        GD.Reset();
        Lang.Reset();
        KeyBindings.Reset();
        GameMgr.gameState = GameState.none;
        PlayerHomeAni.ResetShownCondition();
        DlgBase.InitStack();
        DlgRebirth.ResetOffers();
        AvtGame.ResetInstance();
        DlgResult.ResetRecords();
        DlgShop.ResetTab();
        DlgMe.ResetTab();
        SaveNotice.Reset();
    }
}
