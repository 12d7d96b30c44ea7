namespace Hoofbeat;

/// <summary>
/// Where in a frame something reached the run: with the UI's events before any update, in the input
/// area's update, in the run screen's update, or after the updates (a dialog's closing sequence). A replay
/// hands it over at the same point, so the components see it in the same order.
/// </summary>
public enum RunSlot : byte
{
    pointer = 0,
    input = 1,
    screen = 2,
    sequence = 3,
    cnt = 4,
}
