using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The player's data (fields named dt…, saved by <see cref="Save"/>) and the state of the current run
/// that the whole game reads and writes.
/// </summary>
public static partial class GD
{
    // Saved, in load and save order.
    public static int dtVer;
    /// <summary>Language index; -1 until the first start has chosen one.</summary>
    public static int dtLangIdx;
    public static bool dtTutorialedGame;
    public static bool dtTutorialedHome;
    public static float dtBgmVolum;
    public static float dtSfxVolum;
    public static int dtCoins;
    /// <summary>Gems; gold prices are paid from them.</summary>
    public static int dtGems;
    public static int dtFoodCnt;
    public static int dtSuperFoodCnt;
    public static int dtShieldCnt;
    public static int dtScoreBoosterCnt;
    public static int dtHeadSartCnt;
    public static int dtLevel;
    /// <summary>Best run score.</summary>
    public static int dtScore;
    public static int dtPetHp;
    public static bool dtReveiwed;
    public static readonly List<StuntInfo> dtStuntInfos = new(MD.stunt.Length);
    /// <summary>The stunt equipped in each difficulty slot, -1 for none.</summary>
    public static readonly int[] dtStuntIdxs = new int[MD.maxDifficulty + 1];
    public static readonly List<PetInfo> dtPetInfos = new(MD.pet.Length);
    public static int dtPetIdx;
    public static readonly List<HeroInfo> dtHeroInfos = new(MD.avatar.Length);
    public static int dtHeroIdx;

    // The current run; never saved.
    public static int petCondition;
    public static float petMultiplier;
    public static float speed;
    /// <summary>Whole metres run.</summary>
    public static int dist;
    /// <summary>Multiplier points earned since the run screen last took them.</summary>
    public static int newCheers;
    public static bool usingShield;
    public static int multiplier;
    public static int maxMultiplierPoint;
    public static int curMultiplierPoint;
    public static int earnedCoin;
    public static int earnedScore;
    public static bool flying;
    public static bool usingMagnet;
    public static int needGemToRebirth;
    public static bool dead;

    static GD() => Reset();

    // The upgrades, awards and missions start again with the rest.
    private static partial void ResetUpgrades();
    private static partial void ResetProgress();

    /// <summary>A fresh install's values, as a new process starts with (also for tests).</summary>
    internal static void Reset()
    {
        bLoaded = false;
        mLoadCompleted = false;
        sWritePending = false;
        readOnly = false;
        dtVer = 100;
        dtLangIdx = -1;
        dtTutorialedGame = false;
        dtTutorialedHome = false;
        dtBgmVolum = 1f;
        dtSfxVolum = 1f;
        dtCoins = 500;
        dtGems = 3;
        dtFoodCnt = 50;
        dtSuperFoodCnt = 10;
        dtShieldCnt = 0;
        dtScoreBoosterCnt = 0;
        dtHeadSartCnt = 0;
        dtLevel = 1;
        dtScore = 0;
        dtPetHp = 2;
        dtReveiwed = false;

        // The records exist from the start, so a load that fails halfway leaves defaults, not holes.
        dtStuntInfos.Clear();
        foreach (var s in MD.stunt) dtStuntInfos.Add(new StuntInfo(s));
        dtStuntIdxs[0] = 0;
        for (var s = 1; s < dtStuntIdxs.Length; s++) dtStuntIdxs[s] = -1;
        dtPetInfos.Clear();
        foreach (var p in MD.pet) dtPetInfos.Add(new PetInfo(p));
        dtPetIdx = 0;
        dtHeroInfos.Clear();
        foreach (var a in MD.avatar) dtHeroInfos.Add(new HeroInfo(a));
        dtHeroIdx = 0;

        petCondition = 0;
        petMultiplier = 0f;
        speed = 0f;
        dist = 0;
        newCheers = 0;
        usingShield = false;
        multiplier = 1;
        maxMultiplierPoint = MD.iniMaxMultiplierPoint;
        curMultiplierPoint = 0;
        earnedCoin = 0;
        earnedScore = 0;
        flying = false;
        usingMagnet = false;
        needGemToRebirth = 1;
        dead = false;

        ResetSettings();
        RunHistory.Reset();
        ResetUpgrades();
        ResetProgress();
    }

    /// <summary>The selected pet's full hit points.</summary>
    public static int targetHp => dtPetInfos[dtPetIdx].data.hp;

    /// <summary>Resets the run's counters at its start; the run costs the pet its HP toll.</summary>
    public static void InitGame()
    {
        earnedCoin = 0;
        earnedScore = 0;
        curMultiplierPoint = 0;
        multiplier = MathUtil.AddSaturating(dtPetInfos[dtPetIdx].data.baseMulti, dtLevel - 1);
        maxMultiplierPoint = MD.iniMaxMultiplierPoint;
        dtPetHp -= MD.hpDec;
        Save();
    }

    /// <summary>
    /// The best equipped stunt that a double-up of this many seconds earns: the highest slot whose stunt
    /// needs at most that long, or -1.
    /// </summary>
    public static int GetJumpSkillIdx(float _dblUpTIme)
    {
        for (var s = dtStuntIdxs.Length - 1; s >= 0; s--)
        {
            var idx = dtStuntIdxs[s];
            if (idx != -1 && MD.stunt[idx].inputTm <= _dblUpTIme) return idx;
        }
        return -1;
    }
}
