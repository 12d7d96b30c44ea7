using Hoofbeat.Desktop.Text;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>Draws the frame's 2D overlay (the UI) over the scene, in paint order, each command cut to its clip.</summary>
internal sealed class OverlayRenderer(Engine engine, SceneRenderer scene, GameFont font)
{
    private readonly GpuTextureCache mTextures = scene.Textures;
    private RectF mScissor = RectF.None;

    public void Draw(DrawList2D list, int width, int height)
    {
        var commands = list.Commands;
        if (commands.Count == 0) return;
        var vertices = list.Vertices;
        var screen = new RectF(0f, 0f, width, height);
        Rlgl.DrawRenderBatchActive();
        // UI quads come clockwise on screen; draw both sides.
        Rlgl.DisableBackfaceCulling();
        for (var c = 0; c < commands.Count; c++)
        {
            var cmd = commands[c];
            if (!Clip(cmd.Clip, screen)) continue;
            if (cmd.Kind == DrawKind.Triangles) DrawTriangles(vertices, cmd);
            else if (cmd.Kind == DrawKind.Models) DrawModels(cmd, width, height);
            else if (cmd.TextStart >= 0 && cmd.TextLength > 0 && cmd.TextStart + cmd.TextLength <= cmd.Text.Length)
                font.Draw(cmd.Text.Span.Slice(cmd.TextStart, cmd.TextLength), cmd.Position, cmd.FontSize, cmd.Color);
        }
        SetScissor(RectF.None);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Sets the scissor for a command's clip; false when nothing of it can show.</summary>
    private bool Clip(RectF clip, RectF screen)
    {
        // No clip at all is the all-zero rectangle; any other empty one (two clips that miss) hides everything.
        if (clip == RectF.None)
        {
            SetScissor(RectF.None);
            return true;
        }
        var visible = clip.Intersect(screen);
        if (visible.IsEmpty) return false;
        SetScissor(visible);
        return true;
    }

    private void SetScissor(RectF rect)
    {
        if (rect == mScissor) return;
        if (mScissor != RectF.None) Raylib.EndScissorMode();
        mScissor = rect;
        if (rect == RectF.None) return;
        var x0 = (int)MathF.Floor(rect.X);
        var y0 = (int)MathF.Floor(rect.Y);
        Raylib.BeginScissorMode(x0, y0, (int)MathF.Ceiling(rect.XMax) - x0, (int)MathF.Ceiling(rect.YMax) - y0);
    }

    private void DrawTriangles(IReadOnlyList<Vertex2D> vertices, in DrawCommand2D cmd)
    {
        var end = Math.Min(vertices.Count, cmd.VertexStart + cmd.VertexCount);
        if (cmd.VertexStart < 0 || end - cmd.VertexStart < 3) return;
        var texture = cmd.Texture is null ? Rlgl.GetTextureIdDefault() : mTextures.Get(cmd.Texture).Id;
        // rlgl drops the texture when its draw mode changes, and a texture change inside one mode opens a draw in
        // the batch's default mode, quads; glyphs are quads too. So every triangle goes as a quad with its last
        // corner twice, as raylib's own triangles do, and runs of any textures follow each other safely.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = cmd.VertexStart; i + 2 < end; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(vertices[i]);
            Vertex(vertices[i + 1]);
            Vertex(vertices[i + 2]);
            Vertex(vertices[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawModels(in DrawCommand2D cmd, int width, int height)
    {
        if (cmd.Models is null || cmd.Models.Owner.IsDestroyed) return;
        Rlgl.DrawRenderBatchActive();
        scene.DrawUiModels(engine, cmd.Models, cmd.ToPixel, width, height);
        Rlgl.DisableBackfaceCulling();
    }

    private static void Vertex(in Vertex2D v)
    {
        var c = SceneRenderer.ToRaylib(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }
}
