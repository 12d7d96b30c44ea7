using System.Numerics;

namespace Hoofbeat;

/// <summary>The runner's run-mode animation (on the pet object) as the runner drives it.</summary>
public interface IPlayerGameAni
{
    void DoAction(ActionKind _action);
    /// <summary>Cleared to have the animation initialise itself for the next run.</summary>
    bool inited { get; set; }
    /// <summary>Attaches the hero to the pet's root (true) or its pelvis (false).</summary>
    void ChangeHeroParent(bool _isOnPetRoot);
}

/// <summary>The runner's home-screen animation (on the pet object).</summary>
public interface IPlayerHomeAni
{
    void DoAction(ActionKind _action);
    bool inited { get; set; }
}

/// <summary>What the runner asks of the run screen: the power-up timers and the shield button.</summary>
public interface IPlayerRunScreen
{
    void UseItemFly();
    void UseItemShield();
}

/// <summary>What the runner asks of the road generator.</summary>
public interface IPlayerRoad
{
    /// <summary>Lays the flight's coins from the point where the rise ends.</summary>
    void setFlyCoin(Vector3 _pos);
}

/// <summary>
/// Where the runner finds the run screen and the road generator, which come and go with their scenes and
/// register themselves here when they wake and clear the entry when they go.
/// </summary>
public static class PlayerLinks
{
    public static IPlayerRunScreen? runScreen;
    public static IPlayerRoad? road;
}
