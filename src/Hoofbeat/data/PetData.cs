namespace Hoofbeat;

/// <summary>A rideable pet; all pets share one model and differ by skin and these values.</summary>
public sealed class PetData(int hp, int baseMulti, string name, int needLvl, PriceBase price)
{
    /// <summary>Full hit points, the target of feeding.</summary>
    public readonly int hp = hp;
    /// <summary>Score multiplier the pet brings to a run.</summary>
    public readonly int baseMulti = baseMulti;
    /// <summary>Shown as written and part of the pet's saved key.</summary>
    public readonly string name = name;
    public readonly int needLvl = needLvl;
    public readonly PriceBase price = price;
}
