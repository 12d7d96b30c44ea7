/*
 * Feeds RoadMaker.decideLevel, which picks one row by the distance run and turns its shares into
 * whole cell counts for the next group, so later rows bring more high-level cells.
 */
namespace Hoofbeat;

/// <summary>Share of cells of level 0..4 in a group of cells, one row per stage of the run.</summary>
public static class RoadLvlData
{
    /// <summary>
    /// The row index is the difficulty, capped at 0.99, times the row count, rounded down: at 3000
    /// m, 0.5 * 34 gives row 17. Adding rows therefore shortens each stage. Column 0 is not read
    /// there; level 0 gets the cells the others leave.
    /// </summary>
    public static readonly float[][] data =
    [
        [0.4f, 0.4f, 0.2f, 0f, 0f],
        [0.3f, 0.5f, 0.2f, 0f, 0f],
        [0.2f, 0.6f, 0.2f, 0f, 0f],
        [0.2f, 0.5f, 0.3f, 0f, 0f],
        [0.2f, 0.4f, 0.4f, 0f, 0f],
        [0.2f, 0.3f, 0.5f, 0f, 0f],
        [0.2f, 0.2f, 0.6f, 0f, 0f],
        [0.2f, 0.2f, 0.5f, 0.1f, 0f],
        [0.1f, 0.2f, 0.5f, 0.2f, 0f],
        [0.1f, 0.2f, 0.4f, 0.3f, 0f],
        [0.1f, 0.2f, 0.3f, 0.4f, 0f],
        [0.1f, 0.2f, 0.2f, 0.5f, 0f],
        [0.1f, 0.2f, 0.2f, 0.4f, 0.1f],
        [0.1f, 0.2f, 0.2f, 0.3f, 0.2f],
        [0.1f, 0.1f, 0.3f, 0.3f, 0.2f],
        [0.1f, 0.1f, 0.2f, 0.4f, 0.2f],
        [0.1f, 0.1f, 0.2f, 0.3f, 0.3f],
        [0.1f, 0.1f, 0.2f, 0.2f, 0.4f],
        [0.1f, 0.1f, 0.1f, 0.3f, 0.4f],
        [0.1f, 0.1f, 0f, 0.4f, 0.4f],
        [0.1f, 0.1f, 0f, 0.3f, 0.5f],
        [0.1f, 0f, 0.1f, 0.3f, 0.5f],
        [0f, 0.1f, 0.1f, 0.3f, 0.5f],
        [0f, 0.1f, 0f, 0.4f, 0.5f],
        [0f, 0f, 0.1f, 0.4f, 0.5f],
        [0.1f, 0f, 0f, 0.3f, 0.6f],
        [0f, 0.1f, 0f, 0.3f, 0.6f],
        [0f, 0f, 0.1f, 0.3f, 0.6f],
        [0.1f, 0f, 0f, 0.2f, 0.7f],
        [0f, 0.1f, 0f, 0.2f, 0.7f],
        [0f, 0f, 0.1f, 0.2f, 0.7f],
        [0.1f, 0f, 0f, 0.1f, 0.8f],
        [0f, 0.1f, 0f, 0.1f, 0.8f],
        [0f, 0f, 0.1f, 0.1f, 0.8f],
    ];
}
