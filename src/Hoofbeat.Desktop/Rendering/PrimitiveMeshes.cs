/*
 * Builds the vertex and index data of the unit shapes, making a new mesh on each call. A shape
 * method fills its own Builder with vertices, joins them into triangles by index, and ends with
 * Finish, which passes the arrays through MeshWinding and wraps them in a Mesh. Because Finish
 * turns triangles to agree with their vertex normals, the shape methods may list corners in either
 * direction, but a wrong normal would turn its face inside out. Positions are repeated where
 * neighbouring faces need different normals or texture coordinates.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Triangle data of the unit primitives, centred on the origin: box 1, sphere diameter 1, cylinder and cone
/// diameter 1 and height 1, capsule diameter 1 and height 2, plane 1×1 facing up. Texture v runs down.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Loops over columns run to s &lt;= Segments, giving 17: the last lies on the first but has u
    /// = 1 instead of 0. Sharing one column would squeeze the whole texture backwards into the last
    /// segment.
    /// </summary>
    private const int Segments = 16;
    /// <summary>
    /// Steps from pole to pole. Must stay even: BuildRound splits a capsule at ring Rings / 2 = 5,
    /// which has to be the equator.
    /// </summary>
    private const int Rings = 10;

    public static Mesh Build(MeshShape shape) => shape switch
    {
        MeshShape.Box => BuildBox(),
        MeshShape.Sphere => BuildRound("Sphere", Rings, 0f),
        MeshShape.Capsule => BuildRound("Capsule", Rings, 0.5f),
        MeshShape.Cylinder => BuildCylinder(),
        MeshShape.Cone => BuildCone(),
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
    /// The unit box with each face cut into a grid, for boxes stretched along the road (floor pieces), which
    /// the bend must be able to curve.
    /// </summary>
    public static Mesh BuildLongBox() => BuildBox(LongBoxCells, "LongBox");

    /// <summary>
    /// Cells along both directions of each face: 13 × 13 = 169 vertices a face and 1014 in all,
    /// against 24 for the plain box.
    /// </summary>
    public const int LongBoxCells = 12;

    private static Mesh BuildBox(int cells = 1, string name = "Box")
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
            // Each face starts its own block of vertices, since corners shared between faces would
            // need three normals at once.
            var first = b.Positions.Count;
            for (var j = 0; j <= cells; j++)
            for (var i = 0; i <= cells; i++)
            {
                float fu = (float)i / cells, fv = (float)j / cells;
                b.Add(n * 0.5f + u * (fu - 0.5f) + v * (fv - 0.5f), n, new Vector2(fu, 1f - fv));
            }
            for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                // Rows hold cells + 1 vertices, so the next row is cells + 1 further on. With
                // cells = 1 the first face gives Quad(0, 1, 3, 2).
                var a = first + j * (cells + 1) + i;
                b.Quad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        }
        return b.Finish(name);
    }

    /// <summary>A sphere of radius 0.5 whose halves are pulled apart by ±<paramref name="halfGap"/> (a capsule).</summary>
    private static Mesh BuildRound(string name, int rings, float halfGap)
    {
        var b = new Builder();
        var ringStarts = new List<int>();
        // Index of the last ring. A sphere has rings 0 to 10; a capsule has 0 to 11, where rings 5
        // and 6 are both the equator, at y = 0.5 and y = -0.5, and the strip between them is the
        // straight wall.
        var total = rings + (halfGap > 0f ? 1 : 0);
        for (var r = 0; r <= total; r++)
        {
            // With a gap the equator ring is emitted twice, once for each half.
            var k = halfGap > 0f && r > rings / 2 ? r - 1 : r;
            var theta = MathF.PI * k / rings;
            var offset = halfGap > 0f ? (r <= rings / 2 ? halfGap : -halfGap) : 0f;
            ringStarts.Add(b.Positions.Count);
            for (var s = 0; s <= Segments; s++)
            {
                var phi = 2f * MathF.PI * s / Segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = n * 0.5f + new Vector3(0f, offset, 0f);
                var halfHeight = 0.5f + halfGap;
                // v follows height, not angle, so the texture isn't stretched along a capsule's
                // wall: its equator rings get v = 0.25 and 0.75.
                b.Add(p, n, new Vector2((float)s / Segments, (halfHeight - p.Y) / (2f * halfHeight)));
            }
        }
        for (var r = 0; r < ringStarts.Count - 1; r++)
        for (var s = 0; s < Segments; s++)
        {
            var a = ringStarts[r] + s;
            var c = ringStarts[r + 1] + s;
            // At the poles a ring shrinks to a point, so one triangle of each quad there has
            // practically no area.
            b.Quad(a, a + 1, c + 1, c);
        }
        return b.Finish(name);
    }

    private static Mesh BuildCylinder()
    {
        var b = new Builder();
        for (var s = 0; s <= Segments; s++)
        {
            var phi = 2f * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            b.Add(n * 0.5f + new Vector3(0f, 0.5f, 0f), n, new Vector2((float)s / Segments, 0f));
            b.Add(n * 0.5f - new Vector3(0f, 0.5f, 0f), n, new Vector2((float)s / Segments, 1f));
        }
        // Even indices are the top rim and odd ones the bottom, so segment 0 joins 0, 2, 3 and 1.
        for (var s = 0; s < Segments; s++) b.Quad(2 * s, 2 * s + 2, 2 * s + 3, 2 * s + 1);
        // The caps add rim vertices of their own, as the wall's normals point sideways.
        Cap(b, 0.5f, Vector3.UnitY);
        Cap(b, -0.5f, -Vector3.UnitY);
        return b.Finish("Cylinder");
    }

    private static Mesh BuildCone()
    {
        var b = new Builder();
        // Radius 0.5 over height 1 makes the side normal rise 1 for every 2 outwards. X and Z
        // carry the same outward part, and the second Normalize restores unit length once cos and
        // sin are applied.
        var slope = Vector3.Normalize(new Vector3(1f, 0.5f, 1f));
        for (var s = 0; s <= Segments; s++)
        {
            var phi = 2f * MathF.PI * s / Segments;
            var (sin, cos) = MathF.SinCos(phi);
            var n = Vector3.Normalize(new Vector3(cos * slope.X, slope.Y, sin * slope.Z));
            // The tip is repeated for each column so that it can carry that column's normal and u.
            b.Add(new Vector3(0f, 0.5f, 0f), n, new Vector2((float)s / Segments, 0f));
            b.Add(new Vector3(cos * 0.5f, -0.5f, sin * 0.5f), n, new Vector2((float)s / Segments, 1f));
        }
        // One triangle a segment is enough: the other half of a quad would have two corners at the
        // tip.
        for (var s = 0; s < Segments; s++) b.Triangle(2 * s, 2 * s + 3, 2 * s + 1);
        Cap(b, -0.5f, -Vector3.UnitY);
        return b.Finish("Cone");
    }

    /// <summary>
    /// Appends a fan around a new centre vertex. The corner order is the same for top and bottom;
    /// Finish turns whichever disagrees with the normal.
    /// </summary>
    private static void Cap(Builder b, float y, Vector3 normal)
    {
        var centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = b.Positions.Count;
        for (var s = 0; s <= Segments; s++)
        {
            var phi = 2f * MathF.PI * s / Segments;
            var (sin, cos) = MathF.SinCos(phi);
            b.Add(new Vector3(cos * 0.5f, y, sin * 0.5f), normal, new Vector2(0.5f + cos * 0.5f, 0.5f - sin * 0.5f));
        }
        for (var s = 0; s < Segments; s++) b.Triangle(centre, first + s, first + s + 1);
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
