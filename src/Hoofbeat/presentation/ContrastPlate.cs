using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A dark plate behind a label that stands over the 3D scene, shown while high contrast is on; it follows the
/// setting at once.
/// </summary>
public sealed class ContrastPlate : Behaviour
{
    public const float PlateAlpha = 0.8f;
    private const int Pad = 8;

    public UISprite? _Plate;
    private int mVersion = -1;

    /// <summary>Puts a plate the size of the label's box behind it.</summary>
    public static ContrastPlate Attach(UILabel label)
    {
        var plate = UIBuild.Sprite(label.Transform, "ContrastPlate", "panelDark", label.Width + 2 * Pad, label.Height + Pad, label.Depth - 1,
            0f, 0f, new Color(0f, 0f, 0f, PlateAlpha));
        plate.Owner.SetActive(false);
        var c = label.Owner.AddComponent<ContrastPlate>();
        c._Plate = plate;
        return c;
    }

    protected override void Update()
    {
        if (mVersion == GD.accessVersion || !_Plate.Alive()) return;
        mVersion = GD.accessVersion;
        _Plate.Owner.SetActive(GD.dtHighContrast);
    }
}
