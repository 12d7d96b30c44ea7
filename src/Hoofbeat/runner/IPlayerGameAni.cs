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
