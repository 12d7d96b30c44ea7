/*
 * Gathers the cell tables that RoadMaker draws from.
 */
namespace Hoofbeat;

/// <summary>The level tables by level number.</summary>
public static class RoadMakerLevels
{
    public static readonly RoadCell[][] All = [RoadData.lv0, RoadData.lv1, RoadData.lv2, RoadData.lv3, RoadData.lv4];

    public static int Count => All.Length;

    /// <summary>
    /// As uint a negative level becomes huge, so it also falls back to lv0.
    /// </summary>
    public static RoadCell[] Get(int _lv) => (uint)_lv < (uint)All.Length ? All[_lv] : RoadData.lv0;
}
