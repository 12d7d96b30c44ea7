using System.Numerics;
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Road;

public sealed class CoinRunTests : RunFixture
{
    private readonly OneShotListener mSounds = new();

    private List<float> CoinPitches() =>
        mSounds.NewPlays(Game.Engine).Where(s => s.Clip!.Name == "sfxCoin").Select(s => s.Pitch).ToList();

    [Fact]
    public void With_double_coins_each_coin_counts_two_and_a_line_rises_in_pitch()
    {
        StartRunning();
        RoadMaker.inst!.RemoveFrontObjs();
        var runner = GameMgr.playerTr!;
        GameMgr.player!.Enabled = true;
        Avt.UseItem2X();
        var before = GD.earnedCoin;
        var pitches = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            RoadRes.GetCoin()!.Position = runner.Position + new Vector3(0f, 0.5f, 0.15f);
            Step();
            pitches.AddRange(CoinPitches());
        }
        Assert.Equal(before + 12, GD.earnedCoin);
        Assert.Equal(6, pitches.Count);
        for (var i = 1; i < pitches.Count; i++) Assert.True(pitches[i] > pitches[i - 1]);
        Assert.InRange(pitches[0], 0.9f, 1.05f);
    }
}
