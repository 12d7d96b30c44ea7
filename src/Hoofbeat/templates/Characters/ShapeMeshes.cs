using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Built meshes the unit primitives cannot give: capsules of any length with round (not stretched) ends.
/// Made once per rounded proportion and shared, each with coarser cuts for when it is small on screen.
/// </summary>
public static class ShapeMeshes
{
    // Segments around, finest first; each end cap has a third as many rings.
    private static readonly int[] sCuts = [18, 12, 8];
    private static readonly Dictionary<int, Mesh> sCapsules = new();

    /// <summary>A capsule along y of radius 0.5 whose straight part is 2 × <paramref name="halfLength"/> long.</summary>
    public static Mesh Capsule(float halfLength)
    {
        var key = (int)MathF.Round(MathF.Max(0f, halfLength) * 20f);
        lock (sCapsules)
        {
            if (sCapsules.TryGetValue(key, out var mesh)) return mesh;
            var h = key / 20f;
            mesh = Mesh.RoundCuts(sCuts, n => BuildCapsule(h, n), 0.5f / (0.5f + h));
            sCapsules[key] = mesh;
            return mesh;
        }
    }

    private static Mesh BuildCapsule(float h, int segments)
    {
        var capRings = Math.Max(2, segments / 3);
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        var rings = new List<(float Theta, float Offset)>();
        for (var i = 0; i <= capRings; i++) rings.Add((MathF.PI * 0.5f * i / capRings, h));
        for (var i = 0; i <= capRings; i++) rings.Add((MathF.PI * 0.5f + MathF.PI * 0.5f * i / capRings, -h));
        var total = 1f + 2f * h;
        foreach (var (theta, offset) in rings)
        {
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var p = n * 0.5f + new Vector3(0f, offset, 0f);
                pos.Add(p);
                nor.Add(n);
                uv.Add(new Vector2((float)s / segments, (total * 0.5f - p.Y) / total));
            }
        }
        var idx = new List<int>();
        var stride = segments + 1;
        for (var r = 0; r < rings.Count - 1; r++)
        for (var s = 0; s < segments; s++)
        {
            var a = r * stride + s;
            var c = a + stride;
            Tri(idx, pos, nor, a, a + 1, c + 1);
            Tri(idx, pos, nor, a, c + 1, c);
        }
        return new Mesh("Capsule" + h.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
            pos.ToArray(), nor.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>Adds a triangle wound counter-clockwise as seen from outside (along its vertex normals).</summary>
    private static void Tri(List<int> idx, List<Vector3> pos, List<Vector3> nor, int a, int b, int c)
    {
        var face = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
        // At the poles a whole ring falls on one point, so some triangles have no area. A small
        // threshold is used because the sine of pi is not exactly zero in floats.
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, nor[a] + nor[b] + nor[c]) < 0f) (b, c) = (c, b);
        idx.Add(a);
        idx.Add(b);
        idx.Add(c);
    }
}
