using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Whether one priced item is owned, saved under its own key; free items are owned from the start.</summary>
public abstract class OwnedInfo(string key, PriceBase price)
{
    public bool bought = price.price <= 0;

    public string key { get; } = key;

    public void Load() => bought = Prefs.Store.GetBool(key, bought);

    public void Save() => Prefs.Store.SetBool(key, bought);
}
