namespace Hoofbeat;

/// <summary>The jump the runner is in, each on its own height curve.</summary>
public enum JumpKind
{
    none = 0,
    normal = 1,
    spring = 2,
    stunt = 3,
    fly = 4,
}
