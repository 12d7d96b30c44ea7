namespace Hoofbeat;

/// <summary>The runner's home-screen animation (on the pet object).</summary>
public interface IPlayerHomeAni
{
    void DoAction(ActionKind _action);
    bool inited { get; set; }
}
