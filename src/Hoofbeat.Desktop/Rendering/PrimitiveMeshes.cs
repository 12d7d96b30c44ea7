using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Triangle data of the unit primitives, centred on the origin: box 1, sphere diameter 1, cylinder and cone
/// diameter 1 and height 1, capsule diameter 1 and height 2, plane 1×1 facing up. Texture v runs down. Round
/// ones come with coarser cuts of themselves for when they are small on screen.
/// </summary>
public static class PrimitiveMeshes
{
    // Segments around a round primitive, finest first (multiples of four keep its width on both axes); each cut
    // is drawn while it looks the same as the finest.
    private static readonly int[] sCuts = [16, 12, 8];

    public static Mesh Build(MeshShape shape) => shape switch
    {
        MeshShape.Box => BuildBox(),
        MeshShape.Sphere => Mesh.RoundCuts(sCuts, static n => BuildRound("Sphere", n, 0f)),
        // Round outlines of radius 0.5 inside spheres of radius 1 (capsule) and √0.5 (cylinder, cone).
        MeshShape.Capsule => Mesh.RoundCuts(sCuts, static n => BuildRound("Capsule", n, 0.5f), 0.5f),
        MeshShape.Cylinder => Mesh.RoundCuts(sCuts, BuildCylinder, MathF.Sqrt(0.5f)),
        MeshShape.Cone => Mesh.RoundCuts(sCuts, BuildCone, MathF.Sqrt(0.5f)),
        MeshShape.Plane => BuildPlane(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Not a primitive."),
    };

    private sealed class Builder
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Vector2> Uvs = new();
        public readonly List<int> Indices = new();

        /// <summary>
        /// Grows the three vertex lists together, so one index addresses the same vertex in each.
        /// </summary>
        public int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            Positions.Add(p);
            Normals.Add(n);
            Uvs.Add(uv);
            return Positions.Count - 1;
        }

        /// <summary>
        /// Corners must follow the outline, in either direction, because the quad is split along
        /// a–c; a crossed order would give overlapping triangles.
        /// </summary>
        public void Quad(int a, int b, int c, int d)
        {
            Indices.Add(a); Indices.Add(b); Indices.Add(c);
            Indices.Add(a); Indices.Add(c); Indices.Add(d);
        }

        public void Triangle(int a, int b, int c)
        {
            Indices.Add(a); Indices.Add(b); Indices.Add(c);
        }

        public Mesh Finish(string name)
        {
            var indices = Indices.ToArray();
            var positions = Positions.ToArray();
            var normals = Normals.ToArray();
            // Needs the finished normals and changes the index array in place, so it runs before
            // the Mesh is made.
            MeshWinding.MakeOutward(positions, normals, indices);
            return new Mesh(name, positions, normals, Uvs.ToArray(), indices);
        }
    }

    /// <summary>
    /// The unit box with its faces cut across the long axes (bits 1, 2, 4 for x, y, z), for boxes stretched
    /// along the road (floor pieces), which the bend must be able to curve.
    /// </summary>
    public static Mesh BuildLongBox(int longAxes) => BuildBox(longAxes, "LongBox");

    /// <summary>
    /// Cells along both directions of each face: 13 × 13 = 169 vertices a face and 1014 in all,
    /// against 24 for the plain box.
    /// </summary>
    public const int LongBoxCells = 12;

    private static Mesh BuildBox(int longAxes = 0, string name = "Box")
    {
        var b = new Builder();
        // Each face: its normal, then right and up as seen from outside.
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        ];
        foreach (var (n, u, v) in faces)
        {
            int cu = Cells(u, longAxes), cv = Cells(v, longAxes);
            var first = b.Positions.Count;
            for (var j = 0; j <= cv; j++)
            for (var i = 0; i <= cu; i++)
            {
                float fu = (float)i / cu, fv = (float)j / cv;
                b.Add(n * 0.5f + u * (fu - 0.5f) + v * (fv - 0.5f), n, new Vector2(fu, 1f - fv));
            }
            for (var j = 0; j < cv; j++)
            for (var i = 0; i < cu; i++)
            {
                var a = first + j * (cu + 1) + i;
                b.Quad(a, a + 1, a + cu + 2, a + cu + 1);
            }
        }
        return b.Finish(name);
    }

    /// <summary>Cells along a face edge running along this axis: only a long axis needs cutting.</summary>
    private static int Cells(Vector3 axis, int longAxes)
    {
        var bit = MathF.Abs(axis.X) > 0.5f ? 1 : MathF.Abs(axis.Y) > 0.5f ? 2 : 4;
        return (longAxes & bit) != 0 ? LongBoxCells : 1;
    }

    /// <summary>A sphere of radius 0.5 whose halves are pulled apart by ±<paramref name="halfGap"/> (a capsule).</summary>
    private static Mesh BuildRound(string name, int segments, float halfGap)
    {
        // Rings from pole to pole, about as fine along the meridian as the segments are around; an even count
        // so a capsule's halves part at the equator.
        var rings = Math.Max(4, 2 * ((segments * 5 + 8) / 16));
        var b = new Builder();
        var ringStarts = new List<int>();
        var total = rings + (halfGap > 0f ? 1 : 0);
        for (var r = 0; r <= total; r++)
        {
            // With a gap the equator ring is emitted twice, once for each half.
            var k = halfGap > 0f && r > rings / 2 ? r - 1 : r;
            var theta = MathF.PI * k / rings;
            var offset = halfGap > 0f ? (r <= rings / 2 ? halfGap : -halfGap) : 0f;
            ringStarts.Add(b.Positions.Count);
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = n * 0.5f + new Vector3(0f, offset, 0f);
                var halfHeight = 0.5f + halfGap;
                b.Add(p, n, new Vector2((float)s / segments, (halfHeight - p.Y) / (2f * halfHeight)));
            }
        }
        for (var r = 0; r < ringStarts.Count - 1; r++)
        for (var s = 0; s < segments; s++)
        {
            var a = ringStarts[r] + s;
            var c = ringStarts[r + 1] + s;
            b.Quad(a, a + 1, c + 1, c);
        }
        return b.Finish(name);
    }

    private static Mesh BuildCylinder(int segments)
    {
        var b = new Builder();
        for (var s = 0; s <= segments; s++)
        {
            var phi = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            b.Add(n * 0.5f + new Vector3(0f, 0.5f, 0f), n, new Vector2((float)s / segments, 0f));
            b.Add(n * 0.5f - new Vector3(0f, 0.5f, 0f), n, new Vector2((float)s / segments, 1f));
        }
        for (var s = 0; s < segments; s++) b.Quad(2 * s, 2 * s + 2, 2 * s + 3, 2 * s + 1);
        Cap(b, segments, 0.5f, Vector3.UnitY);
        Cap(b, segments, -0.5f, -Vector3.UnitY);
        return b.Finish("Cylinder");
    }

    private static Mesh BuildCone(int segments)
    {
        var b = new Builder();
        var slope = Vector3.Normalize(new Vector3(1f, 0.5f, 1f));
        for (var s = 0; s <= segments; s++)
        {
            var phi = 2f * MathF.PI * s / segments;
            var (sin, cos) = MathF.SinCos(phi);
            var n = Vector3.Normalize(new Vector3(cos * slope.X, slope.Y, sin * slope.Z));
            b.Add(new Vector3(0f, 0.5f, 0f), n, new Vector2((float)s / segments, 0f));
            b.Add(new Vector3(cos * 0.5f, -0.5f, sin * 0.5f), n, new Vector2((float)s / segments, 1f));
        }
        for (var s = 0; s < segments; s++) b.Triangle(2 * s, 2 * s + 3, 2 * s + 1);
        Cap(b, segments, -0.5f, -Vector3.UnitY);
        return b.Finish("Cone");
    }

    private static void Cap(Builder b, int segments, float y, Vector3 normal)
    {
        var centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = b.Positions.Count;
        for (var s = 0; s <= segments; s++)
        {
            var phi = 2f * MathF.PI * s / segments;
            var (sin, cos) = MathF.SinCos(phi);
            b.Add(new Vector3(cos * 0.5f, y, sin * 0.5f), normal, new Vector2(0.5f + cos * 0.5f, 0.5f - sin * 0.5f));
        }
        for (var s = 0; s < segments; s++) b.Triangle(centre, first + s, first + s + 1);
    }

    /// <summary>A grid rather than one quad, so a plane stretched along the road still bends with it.</summary>
    private static Mesh BuildPlane()
    {
        const int cells = 10;
        var b = new Builder();
        for (var z = 0; z <= cells; z++)
        for (var x = 0; x <= cells; x++)
        {
            var u = (float)x / cells;
            var v = (float)z / cells;
            // The texture's top edge (v = 0) lies at z = +0.5.
            b.Add(new Vector3(u - 0.5f, 0f, v - 0.5f), Vector3.UnitY, new Vector2(u, 1f - v));
        }
        for (var z = 0; z < cells; z++)
        for (var x = 0; x < cells; x++)
        {
            var a = z * (cells + 1) + x;
            b.Quad(a, a + 1, a + cells + 2, a + cells + 1);
        }
        return b.Finish("Plane");
    }
}
