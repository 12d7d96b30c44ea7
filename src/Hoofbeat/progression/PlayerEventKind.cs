namespace Hoofbeat;

/// <summary>What the player did, as missions and awards count it. The numbers are fixed.</summary>
public enum PlayerEventKind
{
    none = 0,
    moveRight = 1,
    moveLeft = 2,
    jump = 3,
    roll = 4,
    saluteLeft = 5,
    saluteRight = 6,
    stunt = 7,
    shield = 8,
    pickLeft = 9,
    pickRight = 10,
    fly = 11,
    trampoline = 12,
    stumble = 13,
    x2 = 14,
    magnet = 15,
    balloon = 16,
    /// <summary>The run's whole-metre distance grew; the parameter is the metres gained.</summary>
    run = 17,
    food = 18,
    superFood = 19,
    headStart = 20,
    scoreBoost = 21,
    rebirth = 22,
    /// <summary>Sent with each <see cref="run"/>; the parameter is the score gained.</summary>
    score = 23,
    /// <summary>One coin taken; the parameter is 2 while double coins are active.</summary>
    getCoin = 24,
    buyPet = 25,
    buyAvatar = 26,
    buyStunt = 27,
    missionSet = 28,
    levelUp = 29,
    cnt = 30,
}
