using Hoofbeat.Platform;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// A fingerprint of a frame's UI: every vertex, text, clip and texture version. Two frames with the same print
/// look the same, so a resting window need not draw the second. UI models (dialog previews) move without the
/// list changing: a list with any never matches.
/// </summary>
internal static class DrawListPrint
{
    public static int Of(DrawList2D list)
    {
        var hash = new HashCode();
        var vertices = list.Vertices;
        for (var i = 0; i < vertices.Count; i++) hash.Add(vertices[i]);
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Models) return Unique();
            hash.Add(c.Kind);
            hash.Add(c.Texture);
            hash.Add(c.Texture?.Version ?? 0);
            hash.Add(c.Clip);
            hash.Add(c.VertexStart);
            hash.Add(c.VertexCount);
            if (c.Kind != DrawKind.Text) continue;
            var text = c.Text.Span;
            var end = Math.Min(text.Length, c.TextStart + c.TextLength);
            for (var k = Math.Max(0, c.TextStart); k < end; k++) hash.Add(text[k]);
            hash.Add(c.Position);
            hash.Add(c.FontSize);
            hash.Add(c.Color);
        }
        return hash.ToHashCode();
    }

    private static int sUnique;

    private static int Unique() => ++sUnique;
}
