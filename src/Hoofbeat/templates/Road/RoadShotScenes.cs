using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes to look at a level's cells without playing to them: the road with four cells of one level laid
/// one after another ("scnRoadLv0" ... "scnRoadLv4"), seen from above and behind the start.
/// </summary>
public static class RoadShotScenes
{
    public const string Prefix = "scnRoadLv";
    public const int CellsShown = 4;

    internal static void Register()
    {
        for (var lv = 0; lv < RoadMakerLevels.Count; lv++)
        {
            var level = lv;
            Scenes.Register(Prefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Build(level));
        }
    }

    private static void Build(int _lv)
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.Transform.Position = new Vector3(0f, 6.5f, -9f);
        cam.Transform.LocalEulerAngles = new Vector3(22f, 0f, 0f);
        for (var i = -1; i < 3; i++) Place(RoadTemplates.RoadPath, new Vector3(0f, 0f, MD.roadSegLen * i + 50f));
        var cells = RoadMakerLevels.Get(_lv);
        for (var c = 0; c < CellsShown && c < cells.Length; c++)
        {
            var offset = MD.obsSegLen * c;
            var cell = cells[c];
            foreach (var o in cell.obstacles ?? []) Place(RoadTemplates.ObstaclePath(o.kind), o.pos + new Vector3(0f, 0f, offset));
            foreach (var i in cell.items ?? []) Place(RoadTemplates.PickupPath(RoadRes.PickupName(i.kind)!), i.pos + new Vector3(0f, 0f, offset));
            foreach (var k in cell.coins ?? []) Place(RoadTemplates.CoinPath, k.pos + new Vector3(0f, 0f, offset));
        }
    }

    private static void Place(string _path, Vector3 _at)
    {
        var o = Resources.Instantiate(_path);
        if (o is not null) o.Transform.Position = _at;
    }
}
