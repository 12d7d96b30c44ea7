using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Shows the 3D models under this object (a rider in a dialog) in the UI's paint order, so widgets of higher
/// depth and dialogs opened above cover them. The models must be on the UI layer; lighting is the scene's.
/// </summary>
public sealed class UIModel : UIWidget
{
    internal override void Fill(DrawList2D list, in Matrix4x4 m, RectF clip)
    {
        // m maps this widget to pixels; the models need world to pixels.
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var fromWorld)) return;
        list.AddModels(Transform, fromWorld * m, clip);
    }
}
