namespace Hoofbeat;

/// <summary>What the player does with the keyboard; each action has up to two keys (<see cref="KeyBindings"/>).</summary>
public enum GameAction
{
    left,
    right,
    jump,
    roll,
    shield,
    /// <summary>Pause in a run, back or close in the menus; Escape always does it.</summary>
    back,
    count,
}
