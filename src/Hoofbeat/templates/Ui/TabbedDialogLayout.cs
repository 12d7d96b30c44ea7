using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The wide frame the shop and the collection share: a title ribbon, a row of tabs over the page area and the coin
/// and gem balances top right. Their pages are templates of their own, created by the tabs.
/// </summary>
public static class TabbedDialogLayout
{
    public const int Width = 1180;
    public const int Height = 620;
    /// <summary>Where the pages sit in the frame: below the tab row.</summary>
    public const float PageY = -48f;
    public const int PageWidth = Width - 36;
    public const int PageHeight = 500;
    public const float TopRowY = 228f;

    public static (SceneObject Root, Transform Frame, T Dlg) Create<T>(string name, string titleKey, int tabGroup,
        (string Name, string Page, string Icon, string Key)[] tabs) where T : DlgTabbedBase, new()
    {
        var (root, frame, dlg) = DlgLayout.Create<T>(name, Width, Height);
        DlgLayout.Title(frame, Height, titleKey, 400);
        dlg._Tabs = DlgLayout.TabbedPages(frame, PageY, PageWidth, PageHeight, TopRowY, tabGroup, tabs).Tabs;
        dlg._CoinCount = DlgLayout.Balance(frame, "Coin", "coin", 310f, TopRowY);
        dlg._GemCount = DlgLayout.Balance(frame, "Gem", "gem", 480f, TopRowY);
        return (root, frame, dlg);
    }
}
