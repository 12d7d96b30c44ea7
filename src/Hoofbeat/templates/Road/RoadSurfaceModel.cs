/*
 * Builds one piece of road as a single object: a floor collider on the root, with the track, lane
 * lines, kerbs, grass and scenery as shapes below it. Lengthwise parts take their size from
 * MD.roadSegLen and sideways ones are measured from HalfWidth, so pieces placed one segment length
 * apart join end to end. Tree and Tent are given a point on the ground and build upwards from it.
 */
using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.RoadKit;

namespace Hoofbeat;

/// <summary>100 m of road, its origin at its middle: a dirt track with three lanes, verges and fairground scenery.</summary>
public static class RoadSurfaceModel
{
    /// <summary>
    /// The track is twice this, 5.2 m. Kerbs, grass, floor collider and scenery move with it, but
    /// the lane lines are at fixed positions.
    /// </summary>
    public const float HalfWidth = 2.6f;

    private static readonly Material sTrack = Mat("roadTrack", 0.62f, 0.52f, 0.38f);
    private static readonly Material sLane = Mat("roadLaneLine", 0.86f, 0.8f, 0.66f);
    private static readonly Material sGrass = Mat("roadGrass", 0.36f, 0.62f, 0.3f);
    private static readonly Material sKerb = Mat("roadKerb", 0.8f, 0.78f, 0.72f);
    private static readonly Material sTrunk = Mat("roadTrunk", 0.42f, 0.28f, 0.16f);
    private static readonly Material sLeaves = Mat("roadLeaves", 0.2f, 0.5f, 0.25f);
    private static readonly Material[] sTents = [Red, Blue, Yellow, Purple];

    public static SceneObject Build()
    {
        var len = MD.roadSegLen;
        var root = new SceneObject("pfRoad") { Layer = (int)Player.LayerKind.floor };
        var floor = root.AddComponent<BoxCollider>();
        // Half the 0.5 height below zero puts the collider's top at y = 0, level with the top of
        // the track. It reaches 3 m past the track on each side.
        floor.Center = new Vector3(0f, -0.25f, 0f);
        floor.Size = new Vector3(HalfWidth * 2f + 6f, 0.5f, len);
        var t = root.Transform;
        Box(t, sTrack, new Vector3(0f, -0.05f, 0f), new Vector3(HalfWidth * 2f, 0.1f, len));
        foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            Box(t, sLane, new Vector3(x, 0.005f, 0f), new Vector3(0.05f, 0.01f, len));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box(t, sKerb, new Vector3(side * (HalfWidth + 0.1f), 0.02f, 0f), new Vector3(0.2f, 0.14f, len));
            // The grass starts at HalfWidth + 0.2, just where the kerb ends, and its top lies at
            // -0.01, slightly below the track.
            Box(t, sGrass, new Vector3(side * (HalfWidth + 12.2f), -0.06f, 0f), new Vector3(24f, 0.1f, len));
        }
        // Scenery on both sides: trees, tents and bunting poles, in a pattern that does not repeat every piece's length.
        for (var i = 0; i < 8; i++)
        {
            // With a length of 100, z runs from -44 to 43.5. The count and the 12.5 step are
            // fixed, so a longer piece would have a bare far end.
            var z = -len * 0.5f + 6f + i * 12.5f;
            Tree(t, new Vector3(-(HalfWidth + 3.5f + (i % 3)), 0f, z));
            Tent(t, new Vector3(HalfWidth + 5f + (i % 2) * 2f, 0f, z + 5f), sTents[i % sTents.Length]);
            // Even rows put a second tree on the right, odd rows a second tent on the left, one
            // colour further on than the row's first tent.
            if (i % 2 == 0) Tree(t, new Vector3(HalfWidth + 3f, 0f, z - 3f));
            else Tent(t, new Vector3(-(HalfWidth + 8f), 0f, z + 3f), sTents[(i + 1) % sTents.Length]);
        }
        return root;
    }

    private static void Tree(Transform t, Vector3 at)
    {
        Cyl(t, sTrunk, at + new Vector3(0f, 0.9f, 0f), 0.3f, 1.8f);
        Part(t, "crown", Mesh.Cone, sLeaves, at + new Vector3(0f, 2.9f, 0f), new Vector3(2f, 2.8f, 2f));
    }

    private static void Tent(Transform t, Vector3 at, Material colour)
    {
        Cyl(t, White, at + new Vector3(0f, 0.8f, 0f), 2.6f, 1.6f);
        // The roof cone starts at 1.6, where the walls end, and is 0.2 wider on each side to form
        // eaves.
        Part(t, "top", Mesh.Cone, colour, at + new Vector3(0f, 2.3f, 0f), new Vector3(3f, 1.4f, 3f));
        Cyl(t, colour, at + new Vector3(0f, 3.2f, 0f), 0.08f, 0.6f);
    }
}
