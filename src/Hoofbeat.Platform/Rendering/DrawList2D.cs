using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>One corner of a 2D triangle: window pixels (origin top left), texture uv (origin top left), colour.</summary>
public readonly record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color);

public enum DrawKind : byte { Triangles, Text, Models }

/// <summary>
/// One step of the 2D overlay in paint order: a run of triangles with one texture (null = solid colour), or a
/// line of text whose top-left corner is at <see cref="Position"/>, or the 3D models under <see cref="Models"/>
/// (a preview inside a dialog) mapped to the window by <see cref="ToPixel"/>. All are cut to <see cref="Clip"/>
/// unless it is empty.
/// </summary>
public struct DrawCommand2D
{
    public DrawKind Kind;
    public Texture2D? Texture;
    public RectF Clip;
    public int VertexStart;
    public int VertexCount;
    public ReadOnlyMemory<char> Text;
    public int TextStart;
    public int TextLength;
    public Vector2 Position;
    public float FontSize;
    public Color Color;
    public Transform? Models;
    public Matrix4x4 ToPixel;
}

/// <summary>
/// The 2D overlay of a frame (the UI), rebuilt by the UI toolkit after the late updates and drawn by the
/// host over the 3D scene. Buffers are reused between frames.
/// </summary>
public sealed class DrawList2D
{
    private readonly List<Vertex2D> mVertices = new();
    private readonly List<DrawCommand2D> mCommands = new();

    public IReadOnlyList<Vertex2D> Vertices => mVertices;
    public IReadOnlyList<DrawCommand2D> Commands => mCommands;

    public static DrawList2D Of(Engine engine) => engine.Service(static _ => new DrawList2D());

    public void Clear()
    {
        mVertices.Clear();
        mCommands.Clear();
    }

    /// <summary>Adds a quad (corners clockwise from top left) to the current triangle run or a new one.</summary>
    public void AddQuad(Texture2D? texture, RectF clip, Vertex2D a, Vertex2D b, Vertex2D c, Vertex2D d)
    {
        Batch(texture, clip, 6);
        mVertices.Add(a); mVertices.Add(b); mVertices.Add(c);
        mVertices.Add(a); mVertices.Add(c); mVertices.Add(d);
    }

    public void AddTriangle(Texture2D? texture, RectF clip, Vertex2D a, Vertex2D b, Vertex2D c)
    {
        Batch(texture, clip, 3);
        mVertices.Add(a); mVertices.Add(b); mVertices.Add(c);
    }

    /// <summary>A slice of a text drawn as one line; the characters are kept by reference, not copied.</summary>
    public void AddText(ReadOnlyMemory<char> text, int start, int length, Vector2 topLeft, float fontSize, Color color, RectF clip) =>
        mCommands.Add(new DrawCommand2D
        {
            Kind = DrawKind.Text, Text = text, TextStart = start, TextLength = length, Position = topLeft,
            FontSize = fontSize, Color = color, Clip = clip,
        });

    /// <summary>The mesh renderers under a transform, drawn at this point of the paint order.</summary>
    public void AddModels(Transform root, in Matrix4x4 toPixel, RectF clip) =>
        mCommands.Add(new DrawCommand2D { Kind = DrawKind.Models, Models = root, ToPixel = toPixel, Clip = clip });

    /// <summary>
    /// Puts a widget's new drawing (alone in <paramref name="redrawn"/>) over its old one, which this list holds at
    /// the given ranges, when both have the same shape: as many vertices, and the same text and model steps in the
    /// same order (its triangles may have joined a run that began before it). False, nothing changed, otherwise.
    /// </summary>
    internal bool Overwrite(int vertexStart, int vertexCount, int commandStart, int commandCount, DrawList2D redrawn)
    {
        if (redrawn.mVertices.Count != vertexCount) return false;
        if (!SameSteps(commandStart, commandCount, redrawn, false)) return false;
        SameSteps(commandStart, commandCount, redrawn, true);
        for (var i = 0; i < vertexCount; i++) mVertices[vertexStart + i] = redrawn.mVertices[i];
        return true;
    }

    /// <summary>Walks the steps other than triangles of both side by side; copies them over when <paramref name="copy"/>.</summary>
    private bool SameSteps(int commandStart, int commandCount, DrawList2D redrawn, bool copy)
    {
        var j = commandStart;
        var end = commandStart + commandCount;
        var theirs = redrawn.mCommands;
        for (var i = 0; i < theirs.Count; i++)
        {
            var c = theirs[i];
            if (c.Kind == DrawKind.Triangles) continue;
            while (j < end && mCommands[j].Kind == DrawKind.Triangles) j++;
            if (j == end || mCommands[j].Kind != c.Kind) return false;
            if (copy) mCommands[j] = c;
            j++;
        }
        while (j < end && mCommands[j].Kind == DrawKind.Triangles) j++;
        return j == end;
    }

    private void Batch(Texture2D? texture, RectF clip, int count)
    {
        var n = mCommands.Count;
        if (n > 0)
        {
            var last = mCommands[n - 1];
            if (last.Kind == DrawKind.Triangles && ReferenceEquals(last.Texture, texture) && last.Clip == clip)
            {
                last.VertexCount += count;
                mCommands[n - 1] = last;
                return;
            }
        }
        mCommands.Add(new DrawCommand2D
        {
            Kind = DrawKind.Triangles, Texture = texture, Clip = clip, VertexStart = mVertices.Count, VertexCount = count,
        });
    }
}
