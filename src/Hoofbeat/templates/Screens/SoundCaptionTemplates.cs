using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The strip of sound captions at the bottom centre of the run screen: three dark plates with a sound icon and a
/// line each, growing with the text size as far as the offers and the shield beside it leave room.
/// </summary>
public static class SoundCaptionTemplates
{
    public const int Lines = 3;
    private const int PlateWidth = 420;
    private const int PlateHeight = 42;

    public static SoundCaptions Build(Transform root, Transform left, float leftReach, Transform right, float rightReach)
    {
        // As tall as the plates can stand: above a replay's bar, which they make room for.
        var row = ScaledCorner.Between(root, "BottomCaptions", UIPivot.Bottom, new Vector2(-PlateWidth * 0.5f, PlateWidth * 0.5f),
            40f + Lines * (PlateHeight + 6) + WatchBar.Height, left, leftReach, right, rightReach);
        var strip = UIBuild.Node(row, "SoundCaptions");
        var captions = strip.AddComponent<SoundCaptions>();
        var plates = new UIWidget?[Lines];
        var lines = new UILabel?[Lines];
        for (var i = 0; i < Lines; i++)
        {
            // The newest caption at the bottom, older ones above it.
            var plate = UIBuild.Sprite(strip.Transform, "Caption" + i, "panelDark", PlateWidth, PlateHeight, 30, 0f, 40f + i * (PlateHeight + 6));
            plate.Alpha = SoundCaptions.PlateAlpha;
            UIBuild.Sprite(plate.Transform, "Icon", "sound", 30, 30, 31, -PlateWidth * 0.5f + 26f, 0f);
            var label = RunScreenTemplates.Number(plate.Transform, "TxtCaption", 26f, PlateWidth - 70, PlateHeight - 6, 32, 20f, 1f);
            plates[i] = plate;
            lines[i] = label;
        }
        captions._Plates = plates;
        captions._Lines = lines;
        return captions;
    }
}
