namespace Hoofbeat;

/// <summary>The three lanes; lane i is centred at x = (i − 1) × lane width.</summary>
public enum LaneIdx
{
    left = 0,
    center = 1,
    right = 2,
    size = 3,
}
