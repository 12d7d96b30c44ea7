namespace Hoofbeat;

/// <summary>One outfit of a hero: bought on its own, shown by its icon sprite.</summary>
public sealed class ClothData(PriceBase price, string sprite)
{
    public readonly PriceBase price = price;
    public readonly string sprite = sprite;
}
