using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Whether one pet is owned; free pets are owned from the start.</summary>
public sealed class PetInfo(PetData data)
{
    public readonly PetData data = data;
    public bool bought = data.price.price <= 0;

    public string key => "petboughted" + data.name;

    public void Load() => bought = Prefs.Store.GetBool(key, bought);

    public void Save() => Prefs.Store.SetBool(key, bought);
}
