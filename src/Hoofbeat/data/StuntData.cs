namespace Hoofbeat;

/// <summary>A jump stunt the hero can perform; one equip slot per difficulty.</summary>
public sealed class StuntData(string name, PriceBase price, int needLvl, int cheer, float inputTm, int difficulty)
{
    /// <summary>Shown as written and part of the stunt's saved key.</summary>
    public readonly string name = name;
    public readonly PriceBase price = price;
    public readonly int needLvl = needLvl;
    /// <summary>Multiplier points earned each time the stunt is performed.</summary>
    public readonly int cheer = cheer;
    /// <summary>Seconds of input the stunt needs; a double-up only picks stunts at most this long.</summary>
    public readonly float inputTm = inputTm;
    /// <summary>Equip slot: 0 normal, 1 good, 2 high.</summary>
    public readonly int difficulty = difficulty;
}
