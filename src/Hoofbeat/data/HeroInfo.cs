/*
 * Keeps the player's saved state for one hero beside its fixed data; GD builds one per MD.avatar
 * entry and calls Load and Save on it.
 */
using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A hero's worn outfit and which of its outfits are owned (free ones from the start).</summary>
public sealed class HeroInfo
{
    public readonly AvatarData data;
    /// <summary>
    /// Entry i belongs to data.clothes[i] and is saved by that index, so reordering outfits shifts
    /// ownership.
    /// </summary>
    public readonly List<bool> bought;
    public int clothIdx;

    public HeroInfo(AvatarData data)
    {
        this.data = data;
        bought = new List<bool>(data.clothes.Length);
        foreach (var c in data.clothes) bought.Add(c.price.price <= 0);
    }

    public string clothKey => "chaClochID" + data.name;

    public string BoughtKey(int cloth) => "cha" + data.name + cloth.ToString(CultureInfo.InvariantCulture);

    public void Load()
    {
        var store = Prefs.Store;
        clothIdx = store.GetInt(clothKey, clothIdx);
        // The constructor's value is the default, so a free outfit with no saved key stays owned.
        for (var i = 0; i < bought.Count; i++) bought[i] = store.GetBool(BoughtKey(i), bought[i]);
    }

    public void Save()
    {
        // Only sets values; GD.Save flushes the store afterwards.
        var store = Prefs.Store;
        store.SetInt(clothKey, clothIdx);
        for (var i = 0; i < bought.Count; i++) store.SetBool(BoughtKey(i), bought[i]);
    }
}
