using System.Numerics;
using Hoofbeat.Platform;
using static Hoofbeat.ModelKit;

namespace Hoofbeat;

/// <summary>
/// The sign the hero holds up on the home screen: a painted board on a pole. The pole runs along the
/// holding bone's y axis through the hand, the board on the side the fingers point away from.
/// </summary>
public static class SloganModel
{
    /// <summary>The pole's ends in the holding bone's space (its foot below the hand, its top in the board) and its thickness.</summary>
    public static readonly Vector3 PoleFoot = new(0f, 0.9f, 0f), PoleTop = new(0f, -0.25f, 0f);
    public const float PoleThickness = 0.04f;
    private static readonly Vector3 FrameCenter = new(0f, -0.36f, 0f), FrameSize = new(0.5f, 0.34f, 0.03f);

    /// <summary>Where the pole goes into the frame's lower edge: above it the board hides it.</summary>
    public static Vector3 PoleShownTop => FrameCenter + new Vector3(0f, FrameSize.Y * 0.5f, 0f);

    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        var wood = Mat("sloganPole", 170, 120, 70);
        var board = Mat("sloganBoard", Color.White);
        board.MainTexture = Paint();
        var frame = Mat("sloganFrame", 230, 80, 60);
        Limb(null, root.Transform, "pole", wood, PoleFoot, PoleTop, PoleThickness);
        // The board stands proud of the frame on both sides, so the picture shows from the front and the back.
        Box(null, root.Transform, "frame", frame, FrameCenter, FrameSize);
        Box(null, root.Transform, "board", board, FrameCenter, new Vector3(0.45f, 0.29f, 0.045f));
        return root;
    }

    /// <summary>A cheerful sign face: a gold star with a heart on each side, on sky blue.</summary>
    private static Texture2D Paint()
    {
        const int w = 128, h = 84;
        var tx = new Texture2D("sloganFace", w, h);
        var sky = Color.FromRgb(120, 196, 250);
        var gold = Color.FromRgb(255, 210, 50);
        var pink = Color.FromRgb(250, 90, 130);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var c = sky;
            var p = new Vector2(x - w / 2f, y - h / 2f) / (h * 0.42f);
            if (Star(p)) c = gold;
            foreach (var side in new[] { -1f, 1f })
                if (Heart(new Vector2(x - w / 2f - side * w * 0.33f, y - h / 2f) / (h * 0.2f))) c = pink;
            tx.SetPixel(x, y, c);
        }
        tx.Apply();
        return tx;
    }

    private static bool Star(Vector2 p)
    {
        var r = p.Length();
        var a = MathF.Atan2(p.X, -p.Y);
        var edge = 0.55f + 0.45f * MathF.Pow(MathF.Abs(MathF.Cos(a * 2.5f)), 3f);
        return r < edge;
    }

    private static bool Heart(Vector2 p)
    {
        var x = p.X;
        var y = -p.Y * 1.1f + 0.25f;
        var v = x * x + y * y - 1f;
        return v * v * v - x * x * y * y * y < 0f;
    }
}
