using System.Numerics;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Rendering;

/// <summary>
/// Where the 3D scene is drawn: straight into the window at its own size, or, at a smaller render scale, into a
/// texture of that size which is then stretched over the window (bilinear), so a large window costs little more
/// than a 1080-line one. The UI is drawn afterwards at the window's own size either way. A resting window keeps
/// the scene's picture in the texture and shows it again while the world stands still. Holds a GPU texture:
/// dispose before the window closes.
/// </summary>
internal sealed class SceneCanvas : IDisposable
{
    /// <summary>The automatic scale keeps the 3D scene to this many lines.</summary>
    public const int AutoLines = 1080;

    private RenderTexture2D mTarget;
    private bool mHasTarget;
    // The texture holds the last picture drawn into it.
    private bool mKept;

    /// <summary>
    /// The 3D scene's size for a window and a render scale (<see cref="DisplayChoices.RenderScales"/>): never larger
    /// than the window, never below one pixel.
    /// </summary>
    public static (int Width, int Height) SizeFor(int width, int height, int renderScale)
    {
        var scale = renderScale == DisplayChoices.AutoScale
            ? Math.Min(1.0, (double)AutoLines / Math.Max(1, height))
            : Math.Clamp(renderScale / 100.0, 0.01, 1.0);
        if (scale >= 1.0) return (width, height);
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>
    /// Draws the scene over the whole window; inside BeginDrawing, before the UI. <paramref name="keep"/> draws it
    /// into the texture even at full size, so that <paramref name="reuse"/> can show that picture again without
    /// drawing the world (it draws afresh when the kept picture is of another size).
    /// </summary>
    public void Draw(SceneRenderer renderer, Engine engine, int width, int height, int renderScale, bool keep, bool reuse)
    {
        var (w, h) = SizeFor(width, height, renderScale);
        var kept = mHasTarget && mKept && mTarget.Texture.Width == w && mTarget.Texture.Height == h;
        if (!(reuse && kept))
        {
            if (w == width && h == height && !keep && !reuse)
            {
                Release();
                renderer.Draw(engine, width, height);
                return;
            }
            Prepare(w, h);
            Raylib.BeginTextureMode(mTarget);
            renderer.Draw(engine, w, h);
            Raylib.EndTextureMode();
            mKept = true;
        }
        // Copied as it is: see-through parts drew into the texture's alpha too, and must not let the window show through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are upside down: the source is read with a negative height.
        Raylib.DrawTexturePro(mTarget.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f,
            Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Prepare(int w, int h)
    {
        if (mHasTarget && mTarget.Texture.Width == w && mTarget.Texture.Height == h) return;
        Release();
        mTarget = Raylib.LoadRenderTexture(w, h);
        mHasTarget = true;
        Raylib.SetTextureFilter(mTarget.Texture, TextureFilter.Bilinear);
    }

    private void Release()
    {
        if (!mHasTarget) return;
        Raylib.UnloadRenderTexture(mTarget);
        mHasTarget = false;
        mKept = false;
    }

    public void Dispose() => Release();
}
