namespace Hoofbeat;

/// <summary>Whether one stunt is owned.</summary>
public sealed class StuntInfo(StuntData data) : OwnedInfo("stuntboughted" + data.name, data.price)
{
    public readonly StuntData data = data;
}
