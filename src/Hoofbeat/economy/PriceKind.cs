namespace Hoofbeat;

/// <summary>The currency of a price; a <see cref="gold"/> price is paid from the gem balance.</summary>
public enum PriceKind
{
    none = 0,
    coin = 1,
    gold = 2,
    gem = 3,
    count = 4,
}
