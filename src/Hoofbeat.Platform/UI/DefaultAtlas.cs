/*
 * Lays out the built-in UI sprites on one page and queues their painting. Build creates the
 * texture and the atlas, then a single Packer hands out cells from left to right in rows. A
 * sprite's rectangle and borders are registered at once, while its draw callback goes to the
 * texture to run later; each callback paints through a canvas limited to its own cell, so cells
 * can be painted in parallel. The packer stays on the atlas, so sprites added later continue where
 * the built-in ones end. Within a drawing, later shapes cover earlier ones and y grows downwards.
 */
using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Draws the UI atlas in code: sliced panels and buttons in several colours, bars and circles; the game paints
/// its own icons into the free room. Sprites are packed in rows; every sprite keeps a transparent margin so
/// filtering never bleeds between them. Packing is done at once and painting on worker threads, so start-up
/// does not wait for it; the first read of the pixels (the first upload) does.
/// </summary>
internal static class DefaultAtlas
{
    private const int PageWidth = 1024;
    private const int PageHeight = 2048;
    private const int Gap = 2;
    /// <summary>Room around panels and buttons for their soft shadows.</summary>
    private const int Margin = 4;

    internal sealed class Packer(Texture2D tex, UIAtlas atlas)
    {
        /// <summary>
        /// The top-left corner of the next cell, and the height of the tallest cell in the current
        /// row so far.
        /// </summary>
        private int mX = Gap, mY = Gap, mRow;

        public bool Add(string name, int w, int h, Action<AtlasCanvas> draw, int border = 0) =>
            Add(name, w, h, draw, border, border, border, border);

        /// <summary>A solid block whose sprite is its middle, so stretching it never samples the edge.</summary>
        public void Solid(string name)
        {
            // The registered 4 by 4 square starts 4 pixels into the 12 by 12 cell, which leaves 4
            // filled pixels on every side for filtering to read.
            if (Place(12, 12, c => c.Fill(Sdf.RoundRect(6f, 6f, 12f, 12f, 0f), Color.White)) is { } at)
                atlas.Add(name, new UISpriteData(at.X + 4, at.Y + 4, 4, 4));
        }

        /// <summary>A sprite drawn at (0, 0)..(w, h) inside a transparent margin, for shadows that spill over.</summary>
        public bool Add(string name, int w, int h, Action<AtlasCanvas> draw, int bl, int br, int bt, int bb, int margin = 0)
        {
            if (Place(w + 2 * margin, h + 2 * margin, draw, margin) is { } at)
            {
                // The rectangle includes the margin, so every border grows by it: a button 72 wide
                // with a border of 26 is stored as 80 wide with 30.
                atlas.Add(name, new UISpriteData(at.X, at.Y, w + 2 * margin, h + 2 * margin, bl + margin, br + margin, bt + margin, bb + margin));
                return true;
            }
            // A full page costs only this sprite: its name stays unregistered and the caller can
            // go on.
            Log.Error($"UI atlas page is full; sprite \"{name}\" left out.");
            return false;
        }

        private (int X, int Y)? Place(int w, int h, Action<AtlasCanvas> draw, int margin = 0)
        {
            // Starts a new row when the cell and its gap do not fit. The built-in panels end at x
            // 992, so the ribbon, 104 wide with its margin, would need 1098 and goes to x 2, below
            // the 88-pixel row at y 92.
            if (mX + w + Gap > PageWidth)
            {
                mX = Gap;
                mY += mRow + Gap;
                mRow = 0;
            }
            // The refused cell takes no room, so a lower sprite may still fit later.
            if (mY + h + Gap > PageHeight) return null;
            // The canvas fixes the cell's position now; the queued callback must not read mX and
            // mY, which move on below.
            var canvas = new AtlasCanvas(tex, mX, mY, w, h) { Origin = new Vector2(margin, margin) };
            // Only the place is needed now: the cells are painted on worker threads, all at once.
            tex.PaintLater(() =>
            {
                draw(canvas);
                // Bleed reads the finished pixels, so it has to follow the drawing within the same
                // job.
                canvas.Bleed();
            });
            var at = (mX, mY);
            mX += w + Gap;
            mRow = Math.Max(mRow, h);
            return at;
        }
    }

    public static UIAtlas Build()
    {
        var tex = new Texture2D("uiAtlas", PageWidth, PageHeight);
        var atlas = new UIAtlas(tex);
        var p = new Packer(tex, atlas);
        atlas.Packer = p;
        AddBasics(p);
        AddPanels(p);
        AddButtons(p);
        return atlas;
    }

    /// <summary>
    /// Shifts the colour up to make room for an opaque alpha byte, 0xFF5A4E becoming 0xFF5A4EFF,
    /// and then replaces that alpha with the given one. Bits above the lower 24 are lost.
    /// </summary>
    private static Color Hex(uint rgb, float a = 1f) => Color.FromRgba((rgb << 8) | 0xFF).WithAlpha(a);

    private static void AddBasics(Packer p)
    {
        p.Solid("white");
        // Borders of 31 on 64 pixels leave a middle of 2 to stretch, so the round ends keep their
        // shape.
        p.Add("circle", 64, 64, c => c.Fill(Sdf.Circle(32f, 32f, 30f), Color.White), 31);
        p.Add("ring", 64, 64, c => c.Fill(Sdf.Ring(32f, 32f, 27f, 6f), Color.White));
        // Radius 2 plus a blur of 30 fades to nothing 32 pixels from the centre, exactly at the
        // cell's edge.
        p.Add("glow", 64, 64, c => c.Soft(Sdf.Circle(32f, 32f, 2f), Color.White, 30f));
        p.Add("shadow", 64, 64, c => c.Soft(Sdf.RoundRect(32f, 32f, 14f, 14f, 8f), Hex(0x000000, 0.55f), 16f), 30);
        p.Add("dot", 24, 24, c =>
        {
            c.Fill(Sdf.Circle(12f, 12f, 10.5f), Color.White);
        });
        p.Add("badge", 32, 32, c =>
        {
            // The white disc is 2.5 pixels larger in radius than the red one, which leaves a white
            // ring.
            c.Fill(Sdf.Circle(16f, 16f, 14.5f), Color.White);
            c.Gradient(Sdf.Circle(16f, 16f, 12f), Hex(0xFF5A4E), Hex(0xD42A2A), 4f, 28f);
        });
        p.Add("bar", 32, 32, c =>
        {
            c.Fill(Sdf.RoundRect(16f, 16f, 15f, 15f, 13f), Hex(0x1B2238, 0.85f));
            c.Fill(Sdf.RoundRect(16f, 17f, 13f, 13f, 11f), Hex(0x2C3553, 0.9f));
        }, 15);
        p.Add("barFill", 32, 32, c =>
        {
            c.Fill(Sdf.RoundRect(16f, 16f, 13f, 13f, 11f), Color.White);
            c.Fill(Sdf.RoundRect(16f, 10f, 10f, 3f, 3f), Hex(0xFFFFFF, 0.35f));
        }, 14);
        p.Add("sliderThumb", 56, 56, c =>
        {
            // This cell has no margin, so the shadow has to end inside it: 30 + 20 + 6 reaches y
            // 56, the cell's height.
            c.Soft(Sdf.Circle(28f, 30f, 20f), Hex(0x000000, 0.35f), 6f);
            c.Fill(Sdf.Circle(28f, 27f, 21f), Hex(0xB9682A));
            c.Gradient(Sdf.Circle(28f, 27f, 18f), Hex(0xFFF0C8), Hex(0xF2B655), 9f, 45f);
        });
        p.Add("checkBox", 56, 56, c =>
        {
            c.Fill(Sdf.RoundRect(28f, 28f, 25f, 25f, 10f), Hex(0x9C6B3A));
            c.Fill(Sdf.RoundRect(28f, 28f, 21f, 21f, 7f), Hex(0xFFF8E8));
        });
        // Only the first two borders are set, so the line is sliced along its length and 4 of its
        // 16 pixels stretch.
        p.Add("line", 16, 8, c => c.Fill(Sdf.RoundRect(8f, 4f, 8f, 1.5f, 1.5f), Color.White), 6, 6, 0, 0);
    }

    private static void AddPanels(Packer p)
    {
        Panel(p, "panelCream", Hex(0xA8662E), Hex(0xFFF7E6), Hex(0xFCE8C4));
        Panel(p, "panelWhite", Hex(0xC8C8C8), Color.White, Hex(0xF2F2F2));
        Panel(p, "panelDark", Hex(0x0C1222, 0.9f), Hex(0x243150, 0.92f), Hex(0x1A2540, 0.92f));
        Panel(p, "panelBlue", Hex(0x1F4E8C), Hex(0x5EA8F0), Hex(0x3D7FD0));
        Panel(p, "panelInset", Hex(0xD7B98C), Hex(0xF6E3C0), Hex(0xF1D9AE), inset: true);
        p.Add("titleRibbon", 96, 64, c =>
        {
            c.Soft(Sdf.RoundRect(48f, 36f, 44f, 24f, 14f), Hex(0x000000, 0.3f), 4f);
            c.Fill(Sdf.RoundRect(48f, 33f, 45f, 26f, 16f), Hex(0x9A4A12));
            c.Gradient(Sdf.RoundRect(48f, 31f, 42f, 23f, 13f), Hex(0xFFB347), Hex(0xE8731C), 8f, 54f);
            c.Fill(Sdf.RoundRect(48f, 17f, 34f, 5f, 5f), Hex(0xFFFFFF, 0.28f));
        }, 30, 30, 26, 28, Margin);
    }

    private static void Panel(Packer p, string name, Color rim, Color top, Color bottom, bool inset = false)
    {
        p.Add(name, 80, 80, c =>
        {
            // The shadow ends at y 42 + 36 + 3 = 81, one pixel past the panel's 80; the margin
            // takes it up.
            if (!inset) c.Soft(Sdf.RoundRect(40f, 42f, 36f, 36f, 20f), Hex(0x000000, 0.25f), 3f);
            // The corners start 3 pixels in and have radius 20, so they end at 23, inside the
            // 30-pixel borders, and slicing does not bend them. A larger radius needs larger
            // borders.
            c.Fill(Sdf.RoundRect(40f, 40f, 37f, 37f, 20f), rim);
            var inner = Sdf.RoundRect(40f, 40f, 33f, 33f, 17f);
            c.Gradient(inner, top, bottom, 7f, 73f);
            // The face minus a copy moved 3 pixels down leaves a thin dark strip along the top
            // edge, which makes the panel look sunken.
            if (inset) c.Fill(Sdf.Subtract(inner, Sdf.RoundRect(40f, 43f, 33f, 33f, 17f)), Hex(0x000000, 0.12f));
        }, 30, 30, 30, 30, Margin);
    }

    private static void AddButtons(Packer p)
    {
        Button(p, "btnGreen", 0x7BE05A, 0x37A83A, 0x1E6B25);
        Button(p, "btnBlue", 0x6EC3FF, 0x2B78D8, 0x17468C);
        Button(p, "btnOrange", 0xFFC45C, 0xF08A1C, 0xA3530C);
        Button(p, "btnRed", 0xFF7B6B, 0xD83A32, 0x8A1C1C);
        Button(p, "btnYellow", 0xFFF07A, 0xF5C518, 0xA67C06);
        Button(p, "btnPurple", 0xC89BFF, 0x8451D8, 0x4E2590);
        Button(p, "btnGrey", 0xE2E6EA, 0xA3AAB3, 0x5D646D);
        Button(p, "btnWhite", 0xFFFFFF, 0xE9E9E9, 0x9A9A9A);
        p.Add("btnRound", 80, 80, c =>
        {
            c.Soft(Sdf.Circle(40f, 44f, 34f), Hex(0x000000, 0.3f), 4f);
            c.Fill(Sdf.Circle(40f, 40f, 36f), Hex(0x8A4B17));
            c.Gradient(Sdf.Circle(40f, 38f, 32f), Hex(0xFFD27A), Hex(0xF08A1C), 6f, 70f);
            c.Fill(Sdf.Ellipse(40f, 22f, 20f, 8f), Hex(0xFFFFFF, 0.3f));
        }, 0, 0, 0, 0, Margin);
        p.Add("tabOn", 64, 64, c =>
        {
            // The shape runs to y 70 in a cell 64 high, so the canvas cuts it off and the tab has
            // no rim along its bottom.
            c.Fill(Sdf.RoundRect(32f, 36f, 30f, 34f, 16f), Hex(0xA8662E));
            c.Gradient(Sdf.RoundRect(32f, 36f, 26f, 30f, 13f), Hex(0xFFF7E6), Hex(0xFCE8C4), 6f, 64f);
        }, 22, 22, 22, 8);
        p.Add("tabOff", 64, 64, c =>
        {
            // Starts at y 6 where the active tab starts at 2, so an inactive tab looks 4 pixels
            // shorter.
            c.Fill(Sdf.RoundRect(32f, 38f, 30f, 32f, 16f), Hex(0x7A4A22));
            c.Gradient(Sdf.RoundRect(32f, 38f, 26f, 28f, 13f), Hex(0xD9B584), Hex(0xC49462), 10f, 64f);
        }, 22, 22, 22, 8);
    }

    /// <summary>A glossy rounded button: light top, the colour below, a darker lip at the bottom and a dark rim.</summary>
    private static void Button(Packer p, string name, uint light, uint mid, uint dark)
    {
        p.Add(name, 72, 72, c =>
        {
            c.Soft(Sdf.RoundRect(36f, 40f, 32f, 30f, 18f), Hex(0x000000, 0.3f), 3f);
            c.Fill(Sdf.RoundRect(36f, 36f, 34f, 33f, 20f), Hex(dark));
            // The face covers y 5 to 61 inside a rim from 3 to 69: 2 dark pixels show above it and
            // 8 below, which form the lip.
            c.Gradient(Sdf.RoundRect(36f, 33f, 31f, 28f, 17f), Hex(light), Hex(mid), 6f, 58f);
            c.Fill(Sdf.RoundRect(36f, 17f, 24f, 6f, 6f), Hex(0xFFFFFF, 0.3f));
        }, 26, 26, 24, 28, Margin);
    }
}
