using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes a host can start in to look at a run without playing to that point: the game scene, then a run
/// with a shield, a head start and a score booster in stock, stopped at the HUD, a raised shield, the pause,
/// the rebirth offer or the result, doing the tallest stunts one after another, or riding up to the record
/// arches or beside a ghost (pick the moment with the host's frame count). They add those items (and a few gems) to the saved game and mark the
/// guides as seen, so use them on a data folder of their own.
/// </summary>
public sealed class RunShotScenes : ShotScene<RunShotScenes, RunShotScenes.Shot>
{
    public enum Shot { hud, shield, pause, rebirth, result, stunt, marker, ghost, captions }

    public const string Prefix = "scnRun";

    /// <summary>The stunts that reach highest: the handstand, the back flip, the fist pumps.</summary>
    private static readonly int[] sTallStunts = [6, 9, 11];

    internal static void Register() => RegisterAll(Prefix);

    /// <summary>"scnRunHud", "scnRunShield", "scnRunPause", "scnRunRebirth", "scnRunResult", "scnRunStunt", "scnRunMarker", "scnRunGhost", "scnRunCaptions".</summary>
    public static string SceneName(Shot _shot) => NameOf(Prefix, _shot);

    protected override void Start()
    {
        Scenes.Load(GameScenes.Game);
        StartSequence(Play());
    }

    /// <summary>A ghost a little ahead in the lane to the left, pulling away, with a jump after two seconds.</summary>
    private static Vector3[] GhostTrack()
    {
        var from = GameMgr.playerTr!.Position;
        var track = new Vector3[200];
        for (var k = 0; k < track.Length; k++)
        {
            var t = k * RunRecord.TrackStep;
            var jump = t is > 2f and < 2.8f ? MathF.Sin((t - 2f) / 0.8f * MathF.PI) * 1.2f : 0f;
            track[k] = new Vector3(-MD.laneWidth, jump, from.Z + 2.5f + t * (GD.speed + 0.6f));
        }
        return track;
    }

    private IEnumerator Play()
    {
        yield return new WaitUntil(static () => GameMgr.inst is not null && GameMgr.player is not null);
        yield return null;
        // The first run's guides would stop the ride to explain it.
        GD.dtTutorialedGame = true;
        GD.dtTutorialedHome = true;
        GD.dtShieldCnt = Math.Max(GD.dtShieldCnt, 3);
        GD.dtHeadSartCnt = Math.Max(GD.dtHeadSartCnt, 1);
        GD.dtScoreBoosterCnt = Math.Max(GD.dtScoreBoosterCnt, 1);
        GD.dtGems = Math.Max(GD.dtGems, 5);
        GD.dtPetHp = Math.Max(GD.dtPetHp, GD.targetHp);
        if (mShot == Shot.captions) GD.dtSoundCues = true;
        GameMgr.inst!.GoAvtGame();
        var avt = AvtGame.instance!;
        if (mShot == Shot.stunt)
        {
            yield return new WaitSeconds(7.5f);
            foreach (var s in sTallStunts)
            {
                // With only the first slot filled every grade of stunt shows this one.
                Array.Fill(GD.dtStuntIdxs, -1);
                GD.dtStuntIdxs[0] = s;
                GameMgr.inst!.OnInputGame(InputKind.up);
                yield return new WaitSeconds(0.1f);
                GameMgr.inst!.OnInputGame(InputKind.up);
                yield return new WaitSeconds(2f);
            }
            yield break;
        }
        if (mShot == Shot.marker)
        {
            yield return new WaitSeconds(7.5f);
            RecordMarker.inst?.Stand(GD.dist + 90, GD.dist + 40);
            yield break;
        }
        if (mShot == Shot.ghost)
        {
            yield return new WaitSeconds(7.5f);
            RunGhost.inst?.Ride(GhostTrack(), RunLoadout.Capture() with { HeroIdx = 3, ClothIdx = 0, PetIdx = 1 });
            yield break;
        }
        // Off at a gallop with a multiplier step or two and a pickup running.
        yield return new WaitSeconds(mShot == Shot.hud ? 7.5f : 12f);
        GD.newCheers = 26;
        GD.earnedCoin += 1234;
        avt.UseItemMgt();
        avt.UseItem2X();
        yield return new WaitSeconds(0.5f);
        switch (mShot)
        {
            case Shot.shield or Shot.captions:
                avt.UseItemShield();
                break;
            case Shot.pause:
                avt.Pause();
                break;
            case Shot.rebirth:
                GD.dead = true;
                break;
            case Shot.result:
                GD.earnedScore = Math.Max(GD.earnedScore, GD.dtScore + 1);
                DlgResult.OpenDlg();
                break;
        }
    }
}
