namespace Hoofbeat;

/// <summary>Kind of road obstacle; also the index of its pool. <c>item</c> is the pickup pool.</summary>
public enum ResKind
{
    cartStand, cartTroupe, runTroupe, runTroupe2, runTroupe3, runStand, runStand2, runStand3, cartLadder,
    hurdleUp, hurdleMiddle, hurdleDown, balloon, ball, flagPole2, flagPole3, flagPole4, swingBob, item, size,
}

/// <summary>Kind of pickup the generator places; each has its pickup object name.</summary>
public enum ItemKind { none, balloon, fly, magnet, shield, spring, doubleCoin, size }

/// <summary>Seasonal road decorations; the road tables place none.</summary>
public enum WeekItemKind { snowman, redleaves, icecream, flower, size }
