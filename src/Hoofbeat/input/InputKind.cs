namespace Hoofbeat;

/// <summary>The game's input vocabulary: what a touch or a key was recognised as.</summary>
public enum InputKind
{
    /// <summary>No direction: the release of a plain tap in a run.</summary>
    none = 0,
    right = 1,
    up = 2,
    left = 3,
    down = 4,
    upRight = 5,
    upLeft = 6,
    downLeft = 7,
    downRight = 8,
    /// <summary>A press on the home screen.</summary>
    tap = 9,
    /// <summary>A second plain tap inside the double-tap window.</summary>
    dblTap = 10,
    cnt = 11,
}
