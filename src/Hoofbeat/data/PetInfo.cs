namespace Hoofbeat;

/// <summary>Whether one pet is owned.</summary>
public sealed class PetInfo(PetData data) : OwnedInfo("petboughted" + data.name, data.price)
{
    public readonly PetData data = data;
}
