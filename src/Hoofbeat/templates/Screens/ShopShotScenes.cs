using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes a host can start in to look at the shop on each of its tabs, past the home tour, with a well-off
/// player: some coins and gems, a few upgrade levels bought and the first mission complete. Nothing of it is
/// saved unless the player buys something there, but the tour is marked as seen, so use them on a data folder
/// of their own.
/// </summary>
public sealed class ShopShotScenes : GameShotScene<ShopShotScenes, ShopShotScenes.Shot>
{
    public enum Shot { items, upgrades, missions }

    public const string Prefix = "scnShop";

    internal static void Register() => RegisterAll(Prefix);

    /// <summary>"scnShopItems", "scnShopUpgrades", "scnShopMissions".</summary>
    public static string SceneName(Shot _shot) => NameOf(Prefix, _shot);

    protected override IEnumerator Stage()
    {
        GD.dtCoins = 48250;
        GD.dtGems = 120;
        for (var i = 0; i < GD.shopUpgradeInfos.Length; i++)
        {
            var up = GD.shopUpgradeInfos[i];
            Prefs.Store.SetInt(up.storeKey, i == 2 ? up.maxLevel : i % 4);
            up.Load();
        }
        var first = MissionMgr.mssion1;
        for (var k = first.value; k < first.goal; k++) first.OnEvent(PlayerEventKind.getCoin, 1);
        DlgShop.OpenDlg((int)mShot);
        yield break;
    }
}
