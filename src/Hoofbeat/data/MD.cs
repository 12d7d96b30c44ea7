using System.Numerics;

namespace Hoofbeat;

/// <summary>
/// Fixed constants and content tables. A row's index is its identity in the saved data, so rows are only
/// ever appended. The consumables table <c>shopItems</c> is declared beside the shop items.
/// </summary>
public static partial class MD
{
    // Runner capsule
    public const float playerNormalHeight = 1f;
    public const float playerLowHeight = 0.5f;

    // Pet hit points
    /// <summary>Least pet HP that lets a run start; a run also costs this much.</summary>
    public const int hpDec = 10;
    public const int petTouchInc = 25;
    public const int petFeedInc = 20;
    /// <summary>Seconds before stroking can raise HP again.</summary>
    public const float petHpIncTm = 120f;
    public const int petConditionGood = 2;
    public const int petConditionNormal = 1;
    public const int petConditionBad = 0;

    /// <summary>Seconds the chaser stays close after it was called near.</summary>
    public const float tracTm = 5f;
    /// <summary>Highest stunt slot; slots are 0..maxDifficulty.</summary>
    public const int maxDifficulty = 2;
    public const int maxClothes = 3;

    // Multiplier steps
    public const int iniMaxMultiplierPoint = 20;
    public const int stepMaxMultiplierPoint = 5;

    // Speed and jumps (m/s, s, m)
    public const float baseSpeed = 8f;
    public const float maxSpeed = 18f;
    public const float jumpNormalTm = 1f;
    public const float jumpSkillTm = 1.4f;
    public const float jumpFlyTm = 1.167f;
    public const float jumpSpringTm = 1.708f;
    public const float springH = 8f;
    public const float flyH = 7f;
    public const float jumpH = 1.4f;
    public const float leapH = 2.8f;
    public const float gravity = -9.81f;

    // Road geometry
    public const float laneWidth = 1.6f;
    public const int roadCellCnt = 5;
    public const int roadLvCnt = 5;
    public const float roadSegLen = 100f;
    public const float obsSegLen = 50f;
    /// <summary>Where pooled road objects wait while out of play.</summary>
    public static readonly Vector3 INI_POS = new(0f, 0f, -50f);

    public static readonly StuntData[] stunt =
    [
        new("V-Fly", new PriceCoin(0), 1, 3, 0.4f, 0),
        new("Cheerleader", new PriceCoin(500), 1, 3, 0.4f, 0),
        new("Hip-hop", new PriceCoin(1000), 2, 3, 0.4f, 0),
        new("Hi-Five", new PriceCoin(2000), 3, 3, 0.4f, 0),
        new("Come-on", new PriceCoin(4000), 2, 4, 0.3f, 1),
        new("Twinkle", new PriceCoin(6000), 3, 4, 0.3f, 1),
        new("U-Fly", new PriceGold(40), 4, 4, 0.3f, 1),
        new("V-Frontend", new PriceCoin(7000), 5, 4, 0.3f, 1),
        new("I wanna Fly", new PriceCoin(8000), 3, 5, 0.2f, 2),
        new("What a world!", new PriceGold(90), 4, 5, 0.2f, 2),
        new("You see me?", new PriceCoin(10000), 5, 5, 0.2f, 2),
        new("I'm KKKing", new PriceCoin(12000), 6, 5, 0.2f, 2),
    ];

    public static readonly PetData[] pet =
    [
        new(200, 1, "Manie", 1, new PriceCoin(0)),
        new(220, 3, "Zeonbra", 2, new PriceCoin(49000)),
        new(280, 5, "Dalmien", 3, new PriceCoin(490000)),
        new(320, 7, "Spirit", 5, new PriceGold(99)),
        new(400, 10, "Royal", 7, new PriceGold(499)),
    ];

    public static readonly AvatarData[] avatar =
    [
        new("Jack", [Coin(0, "18_Character0-0"), Coin(2000, "19_Character0-1"), Coin(5000, "20_Character0-2")], 1.17f),
        new("Harumi", [Coin(3000, "21_Character1-0"), Gold(12, "22_Character1-1")], 1.22f),
        new("Conan Reed", [Coin(3500, "23_Character2-0"), Coin(4500, "24_Character2-1"), Gold(22, "25_Character2-2")], 1.15f),
        new("Angelin", [Gold(33, "26_Character3-0"), Gold(45, "27_Character3-1"), Gold(55, "28_Character3-2")], 1.2f),
        new("Sunny", [Coin(6500, "29_Character4-0"), Coin(7500, "30_Character4-1")], 0.95f),
        new("Liu", [Coin(13000, "31_Character5-0"), Coin(14000, "32_Character5-1")], 1f),
        new("Nsue", [Coin(15000, "33_Character6-0"), Gold(67, "34_Character6-1"), Coin(17000, "35_Character6-2")], 0.85f),
        new("Merche", [Coin(18000, "36_Character7-0"), Coin(19000, "37_Character7-1"), Coin(20000, "38_Character7-2")], 0.99f),
        new("Nancy", [Coin(21000, "39_Character8-0"), Gold(77, "40_Character8-1")], 1.14f),
        new("Julie", [Coin(23000, "41_Character9-0"), Coin(24000, "42_Character9-1")], 1.21f),
        new("Miguel", [Coin(25000, "43_Character10-0"), Coin(26000, "44_Character10-1"), Gold(88, "45_Character10-2")], 0.76f),
        new("Kahn", [Gold(199, "46_Character11")], 0.82f),
        new("MMerYcy", [Coin(29000, "47_Character12")], 1.1f),
    ];

    private static ClothData Coin(int amount, string sprite) => new(new PriceCoin(amount), sprite);

    private static ClothData Gold(int amount, string sprite) => new(new PriceGold(amount), sprite);
}
