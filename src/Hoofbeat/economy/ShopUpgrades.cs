namespace Hoofbeat;

// The seven power-up upgrades, six levels each: four coin steps (fewer for the costlier ones), then gold.

/// <summary>Flight duration, seconds.</summary>
public sealed class ShopUpgradeFly() : ShopUpgrade("FlyingUpgrade", "FlyingUpgradeDesc", 5f, 1f,
    [new PriceCoin(3000), new PriceCoin(4500), new PriceCoin(6750), new PriceCoin(10000), new PriceGold(70), new PriceGold(110)]);

/// <summary>Magnet duration, seconds.</summary>
public sealed class ShopUpgradeMagnet() : ShopUpgrade("MagnetUpgrade", "MagnetUpgradeDesc", 7f, 2f,
    [new PriceCoin(4000), new PriceCoin(6000), new PriceCoin(9000), new PriceCoin(13500), new PriceGold(100), new PriceGold(150)]);

/// <summary>Shield duration, seconds.</summary>
public sealed class ShopUpgradeShield() : ShopUpgrade("ShieldUpgrade", "ShieldUpgradeDesc", 5f, 1f,
    [new PriceCoin(2000), new PriceCoin(3000), new PriceCoin(4500), new PriceCoin(6750), new PriceGold(50), new PriceGold(75)]);

/// <summary>Shield cool-down, seconds: each level shortens it.</summary>
public sealed class ShopUpgradeShieldCT() : ShopUpgrade("ShieldUpgradeCoolTime", "ShieldUpgradeCoolTimeDesc", 30f, -2f,
    [new PriceCoin(2000), new PriceCoin(3000), new PriceCoin(4500), new PriceCoin(6750), new PriceGold(50), new PriceGold(75)]);

/// <summary>Added, as a whole number, to the score multiplier when a score booster is used.</summary>
public sealed class ShopUpgradeScoreBooster() : ShopUpgrade("ScoreBoosterUpgrade", "ScoreBoosterUpgradeDesc", 2f, 1f,
    [new PriceCoin(5000), new PriceGold(37), new PriceGold(56), new PriceGold(84), new PriceGold(126), new PriceGold(190)]);

/// <summary>Balloon duration, seconds.</summary>
public sealed class ShopUpgradeBalloon() : ShopUpgrade("BalloonUpgrade", "BalloonUpgradeDesc", 6f, 2f,
    [new PriceCoin(2000), new PriceCoin(3000), new PriceCoin(4500), new PriceCoin(6750), new PriceGold(50), new PriceGold(75)]);

/// <summary>Double-coin duration, seconds.</summary>
public sealed class ShopUpgradeDoubleCoin() : ShopUpgrade("DoubleCoinUpgrade", "DoubleCoinUpgradeDesc", 7f, 3f,
    [new PriceCoin(2000), new PriceCoin(3000), new PriceGold(22), new PriceGold(34), new PriceGold(50), new PriceGold(75)]);
