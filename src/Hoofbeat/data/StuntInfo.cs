using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Whether one stunt is owned; free stunts are owned from the start.</summary>
public sealed class StuntInfo(StuntData data)
{
    public readonly StuntData data = data;
    public bool bought = data.price.price <= 0;

    public string key => "stuntboughted" + data.name;

    public void Load() => bought = Prefs.Store.GetBool(key, bought);

    public void Save() => Prefs.Store.SetBool(key, bought);
}
