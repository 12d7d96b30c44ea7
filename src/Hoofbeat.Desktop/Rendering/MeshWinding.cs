using System.Numerics;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Orders each triangle so that its corners turn counter-clockwise around its normals (seen from outside),
/// whatever order a built mesh came in; back-face culling then keeps the right side.
/// </summary>
public static class MeshWinding
{
    /// <returns>How many triangles were turned round.</returns>
    public static int MakeOutward(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, Span<int> indices)
    {
        var flipped = 0;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if ((uint)a >= (uint)positions.Length || (uint)b >= (uint)positions.Length || (uint)c >= (uint)positions.Length)
                continue;
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var n = normals[a] + normals[b] + normals[c];
            if (Vector3.Dot(face, n) >= 0f) continue;
            indices[t + 1] = c;
            indices[t + 2] = b;
            flipped++;
        }
        return flipped;
    }
}
