using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.RoadKit;

namespace Hoofbeat;

/// <summary>
/// The record arches: a tall gold one with pennants for the best run, a low blue one for the last run. The
/// banners are unlit so they still shine through the haze far down the road. Nothing of them collides.
/// </summary>
public static class RecordMarkerModels
{
    private static readonly Material sBanner = new("markerBanner", new Color(1f, 0.8f, 0.2f), ShaderKind.Unlit);
    private static readonly Material sLastBanner = new("markerLastBanner", new Color(0.15f, 0.35f, 0.9f), ShaderKind.Unlit);
    private static readonly Material sPennant = new("markerPennant", new Color(0.95f, 0.25f, 0.2f), ShaderKind.Unlit);

    public static RecordMarker Build()
    {
        var o = new SceneObject("RecordMarker");
        var marker = o.AddComponent<RecordMarker>();
        marker._Best = Arch(o.Transform, "ArchBest", 6.5f, 0.4f, 1.1f, Red, sBanner, pennants: true);
        marker._Last = Arch(o.Transform, "ArchLast", 3.6f, 0.2f, 0.4f, Blue, sLastBanner, pennants: false);
        return marker;
    }

    private static Transform Arch(Transform parent, string name, float height, float thick, float bannerHeight, Material posts,
        Material banner, bool pennants)
    {
        var t = new SceneObject(name, parent).Transform;
        var half = RoadSurfaceModel.HalfWidth + 0.5f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Cyl(t, posts, new Vector3(side * half, height * 0.5f, 0f), thick, height);
            // White bands up the posts, as on a finishing post.
            for (var y = 0.6f; y < height - 0.4f; y += 1.2f) Cyl(t, White, new Vector3(side * half, y, 0f), thick * 1.08f, 0.4f);
            if (!pennants) continue;
            Cyl(t, Iron, new Vector3(side * half, height + 0.45f, 0f), 0.06f, 0.9f);
            Box(t, sPennant, new Vector3(side * half + side * 0.35f, height + 0.65f, 0f), new Vector3(0.7f, 0.45f, 0.04f));
        }
        Box(t, posts, new Vector3(0f, height, 0f), new Vector3(half * 2f + thick, thick, thick));
        Box(t, banner, new Vector3(0f, height - thick * 0.5f - bannerHeight * 0.5f, 0f), new Vector3(half * 1.1f, bannerHeight, 0.06f));
        t.Owner.SetActive(false);
        return t;
    }
}
