using System.Numerics;

namespace Hoofbeat;

/// <summary>An obstacle of a road cell at its cell-local position.</summary>
public readonly struct ObsInfo(ResKind kind, Vector3 pos)
{
    public readonly ResKind kind = kind;
    public readonly Vector3 pos = pos;
}

/// <summary>A pickup of a road cell.</summary>
public readonly struct Items(ItemKind kind, Vector3 pos)
{
    public readonly ItemKind kind = kind;
    public readonly Vector3 pos = pos;
}

/// <summary>A seasonal decoration of a road cell.</summary>
public readonly struct WeekItem(WeekItemKind kind, Vector3 pos)
{
    public readonly WeekItemKind kind = kind;
    public readonly Vector3 pos = pos;
}

/// <summary>One coin of a coin line.</summary>
public readonly struct Coins(Vector3 pos)
{
    public readonly Vector3 pos = pos;
}

/// <summary>Centre of a jump arc of coins; only x and z are used.</summary>
public readonly struct JumpCoins(Vector3 pos)
{
    public readonly Vector3 pos = pos;
}

/// <summary>50 m of road content; any array may be absent, which places nothing of that sort.</summary>
public sealed class RoadCell(Items[]? items, ObsInfo[]? obstacles, WeekItem[]? rbItemfws, Coins[]? coins,
    JumpCoins[]? jumpCoins)
{
    public readonly Items[]? items = items;
    public readonly ObsInfo[]? obstacles = obstacles;
    public readonly WeekItem[]? rbItemfws = rbItemfws;
    public readonly Coins[]? coins = coins;
    public readonly JumpCoins[]? jumpCoins = jumpCoins;
}
