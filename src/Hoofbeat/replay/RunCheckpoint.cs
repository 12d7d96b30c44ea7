using System.Numerics;

namespace Hoofbeat;

/// <summary>What a run looked like at the end of a frame; a replay must look the same there.</summary>
public readonly record struct RunCheckpoint(int Frame, Vector3 Position, int Dist, int Score, int Coins)
{
    public static RunCheckpoint Now(int frame) =>
        new(frame, GameMgr.playerTr?.Position ?? Vector3.Zero, GD.dist, GD.earnedScore, GD.earnedCoin);
}
