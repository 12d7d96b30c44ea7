/*
 * Holds the shared power-up upgrades and loads, saves and resets their levels through one array;
 * an upgrade left out of it would never be persisted here.
 */
namespace Hoofbeat;

public static partial class GD
{
    /// <summary>
    /// Static initializers run in textual order, so these fields must stay above the array, which
    /// would otherwise capture nulls.
    /// </summary>
    public static readonly ShopUpgradeFly dtUpgradeFly = new();
    public static readonly ShopUpgradeMagnet dtUpgradeMagnet = new();
    public static readonly ShopUpgradeShield dtUpgradeShield = new();
    public static readonly ShopUpgradeShieldCT dtUpgradeShieldCT = new();
    public static readonly ShopUpgradeScoreBooster dtUpgradeScoreBooster = new();
    public static readonly ShopUpgradeBalloon dtUpgradeBalloon = new();
    public static readonly ShopUpgradeDoubleCoin dtUpgradeDoubleCoin = new();

    /// <summary>The upgrades in load, save and shop order.</summary>
    public static readonly ShopUpgrade[] shopUpgradeInfos =
    [
        dtUpgradeFly, dtUpgradeMagnet, dtUpgradeShield, dtUpgradeShieldCT, dtUpgradeScoreBooster, dtUpgradeBalloon,
        dtUpgradeDoubleCoin,
    ];

    private static partial void LoadUpgrades()
    {
        foreach (var u in shopUpgradeInfos) u.Load();
    }

    private static partial void SaveUpgrades()
    {
        foreach (var u in shopUpgradeInfos) u.Save();
    }

    /// <summary>
    /// Changes only the levels in memory; stored ones stay until the next save.
    /// </summary>
    private static partial void ResetUpgrades()
    {
        foreach (var u in shopUpgradeInfos) u.ResetLevel();
    }
}
