namespace Hoofbeat;

/// <summary>Which kind of screen listens to input.</summary>
public enum InputMode
{
    home = 0,
    game = 1,
}
