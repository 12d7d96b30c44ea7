namespace Hoofbeat;

/// <summary>What a run record notes besides the frame times: everything that steers a run from outside.</summary>
public enum RunEventKind : byte
{
    /// <summary>A run input (swipe, tap, key) as the run screen received it.</summary>
    input = 0,
    pause = 1,
    resume = 2,
    /// <summary>The shield button; a shield from a double tap comes with its input.</summary>
    shield = 3,
    headStart = 4,
    scoreBooster = 5,
    rebirth = 6,
    cnt = 7,
}
