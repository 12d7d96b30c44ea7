namespace Hoofbeat;

/// <summary>
/// Where in a frame something reached the run: with the UI's events before any update, in the input
/// area's update, or in the run screen's update. A replay hands it over at the same point, so the
/// components see it in the same order.
/// </summary>
public enum RunSlot : byte
{
    pointer = 0,
    input = 1,
    screen = 2,
    cnt = 3,
}
