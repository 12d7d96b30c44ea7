namespace Hoofbeat;

/// <summary>What the player did to the pet on the home screen.</summary>
public enum InputHomeKind
{
    none = 0,
    neck = 1,
    body = 2,
    leg = 3,
    eat = 4,
}
