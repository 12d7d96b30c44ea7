namespace Hoofbeat;

/// <summary>Which screen is active. A finished run stays in <see cref="play"/> with <c>GD.dead</c> set.</summary>
public enum GameState
{
    home = 0,
    play = 1,
    dead = 2,
    pause = 3,
    none = 4,
}
