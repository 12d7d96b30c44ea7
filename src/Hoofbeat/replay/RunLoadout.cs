namespace Hoofbeat;

/// <summary>
/// Everything of the player's data that a run reads while it goes: who rides, the equipped stunts, the
/// upgrade levels, the items in stock, level and the pet's condition, and the assists that change its timing
/// (its speed in percent, the wider input windows). A replay puts it in place of the
/// player's own for as long as it plays.
/// </summary>
public sealed record RunLoadout
{
    public int HeroIdx { get; init; }
    public int ClothIdx { get; init; }
    public int PetIdx { get; init; }
    public int PetHp { get; init; }
    public int PetCondition { get; init; }
    public float PetMultiplier { get; init; }
    public int Level { get; init; }
    public int Gems { get; init; }
    public int ShieldCnt { get; init; }
    public int HeadStartCnt { get; init; }
    public int ScoreBoosterCnt { get; init; }
    public int[] StuntIdxs { get; init; } = [];
    public int[] UpgradeLevels { get; init; } = [];
    public int GameSpeed { get; init; } = 100;
    public bool WideWindows { get; init; }

    public static RunLoadout Capture() => new()
    {
        HeroIdx = GD.dtHeroIdx,
        ClothIdx = GD.dtHeroInfos[GD.dtHeroIdx].clothIdx,
        PetIdx = GD.dtPetIdx,
        PetHp = GD.dtPetHp,
        PetCondition = GD.petCondition,
        PetMultiplier = GD.petMultiplier,
        Level = GD.dtLevel,
        Gems = GD.dtGems,
        ShieldCnt = GD.dtShieldCnt,
        HeadStartCnt = GD.dtHeadSartCnt,
        ScoreBoosterCnt = GD.dtScoreBoosterCnt,
        StuntIdxs = (int[])GD.dtStuntIdxs.Clone(),
        UpgradeLevels = Array.ConvertAll(GD.shopUpgradeInfos, static u => u.level),
        GameSpeed = GD.dtGameSpeed,
        WideWindows = GD.dtWideWindows,
    };

    /// <summary>Whether the rider and the pet are the ones the player has now (else the models change for it).</summary>
    public bool SameLooks => HeroIdx == GD.dtHeroIdx && PetIdx == GD.dtPetIdx && ClothIdx == GD.dtHeroInfos[GD.dtHeroIdx].clothIdx;

    /// <summary>False when it names a hero, pet, stunt or level this game does not have.</summary>
    public bool Fits =>
        HeroIdx >= 0 && HeroIdx < GD.dtHeroInfos.Count && ClothIdx >= 0 && ClothIdx < MD.avatar[HeroIdx].clothes.Length
        && PetIdx >= 0 && PetIdx < GD.dtPetInfos.Count
        && StuntIdxs.Length == GD.dtStuntIdxs.Length && Array.TrueForAll(StuntIdxs, static s => s >= -1 && s < MD.stunt.Length)
        && UpgradeLevels.Length == GD.shopUpgradeInfos.Length
        && Array.TrueForAll(UpgradeLevels, static l => l >= 0) && Level >= 1 && Array.IndexOf(GD.GameSpeeds, GameSpeed) >= 0;

    /// <summary>Puts the loadout into the game's data (in memory: a replay saves nothing).</summary>
    public void Apply()
    {
        GD.dtHeroIdx = HeroIdx;
        GD.dtHeroInfos[HeroIdx].clothIdx = ClothIdx;
        GD.dtPetIdx = PetIdx;
        GD.dtPetHp = PetHp;
        GD.petCondition = PetCondition;
        GD.petMultiplier = PetMultiplier;
        GD.dtLevel = Level;
        GD.dtGems = Gems;
        GD.dtShieldCnt = ShieldCnt;
        GD.dtHeadSartCnt = HeadStartCnt;
        GD.dtScoreBoosterCnt = ScoreBoosterCnt;
        StuntIdxs.CopyTo(GD.dtStuntIdxs, 0);
        for (var i = 0; i < UpgradeLevels.Length; i++) GD.shopUpgradeInfos[i].UseLevel(UpgradeLevels[i]);
        GD.dtGameSpeed = GameSpeed;
        GD.dtWideWindows = WideWindows;
        GD.dtTutorialedGame = true;
    }
}
