using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The guides' action prompts, drawn in the middle of the screen: a big arrow with a glove sliding the way
/// of the swipe, two arrows for a jump and a stunt, a glove tapping twice with a ripple. Each prompt fades
/// in and out as a whole and carries the input trigger that waits for its move.
/// </summary>
public static class TutPrompts
{
    private const float Y = 70f;

    public static SceneObject Swipe(Transform parent, InputKind dir)
    {
        var prompt = Root<InputTrigger>(parent, "Swipe" + dir, dir);
        var t = prompt.Owner.Transform;
        var along = Along(dir);
        UIBuild.Sprite(t, "Glow", "glow", 260, 260, 1, color: Color.FromRgb(0xFF, 0xE0, 0x80, 150));
        var arrow = UIBuild.Sprite(t, "Arrow", ArrowOf(dir), 150, 150, 2).Owner;
        Loop(arrow.AddComponent<TweenPosition>(), along * -20f, along * 20f, 0.45f, UITweenStyle.PingPong);
        SlidingHand(t, along);
        return prompt.Owner;
    }

    /// <summary>Two up arrows, one above the other: jump, then up again in the air.</summary>
    public static SceneObject DoubleUp(Transform parent)
    {
        var prompt = Root<InputTriggerDblUp>(parent, "SwipeUpUp", InputKind.up);
        var t = prompt.Owner.Transform;
        UIBuild.Sprite(t, "Glow", "glow", 300, 320, 1, color: Color.FromRgb(0xFF, 0xE0, 0x80, 150));
        for (var i = 0; i < 2; i++)
        {
            var arrow = UIBuild.Sprite(t, "Arrow" + i, "arrowUp", 130, 130, 2, 0f, -60f + 110f * i).Owner;
            var pulse = arrow.AddComponent<TweenScale>();
            pulse.Delay = 0.3f * i;
            Loop(pulse, Vector3.One, new Vector3(1.15f, 1.15f, 1f), 0.3f, UITweenStyle.PingPong);
        }
        SlidingHand(t, Vector3.UnitY);
        return prompt.Owner;
    }

    /// <summary>A glove tapping quickly twice over a spreading ring.</summary>
    public static SceneObject DoubleTap(Transform parent)
    {
        var prompt = Root<InputTrigger>(parent, "DoubleTap", InputKind.dblTap);
        var t = prompt.Owner.Transform;
        var ring = UIBuild.Sprite(t, "Ripple", "ring", 120, 120, 1, 0f, 20f, Color.White).Owner;
        Loop(ring.AddComponent<TweenScale>(), new Vector3(0.6f, 0.6f, 1f), new Vector3(1.8f, 1.8f, 1f), 0.7f, UITweenStyle.Loop);
        var fade = ring.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        Loop(fade, 0.7f, UITweenStyle.Loop);
        var hand = UIBuild.Sprite(t, "Hand", GuideSprites.Hand, 120, 120, 3, 26f, -30f).Owner;
        Loop(hand.AddComponent<TweenScale>(), Vector3.One, new Vector3(0.85f, 0.85f, 1f), 0.14f, UITweenStyle.PingPong);
        return prompt.Owner;
    }

    /// <summary>The glove on the home screen's Feed button until the pet has been fed.</summary>
    public static SceneObject Feed(Transform parent)
    {
        var point = Point(parent, 0f, 0f);
        point.AddComponent<TutPointAt>()._Target = "btnOpenDlgHp";
        point.AddComponent<TutFedTrigger>();
        return point;
    }

    /// <summary>The glove pointing at something without waiting for a move (the home tour).</summary>
    public static SceneObject Point(Transform parent, float x, float y)
    {
        var root = UIBuild.Widget(parent, "Point", 160, 160, 0, x, y);
        FadeIn(root.Owner);
        var hand = UIBuild.Sprite(root.Transform, "Hand", GuideSprites.Hand, 110, 110, 3).Owner;
        Loop(hand.AddComponent<TweenPosition>(), new Vector3(0f, -40f, 0f), new Vector3(0f, -70f, 0f), 0.4f, UITweenStyle.PingPong);
        return root.Owner;
    }

    private static T Root<T>(Transform parent, string name, InputKind needed) where T : InputTrigger, new()
    {
        var root = UIBuild.Widget(parent, name, 320, 320, 0, 0f, Y);
        FadeIn(root.Owner);
        var trigger = root.Owner.AddComponent<T>();
        trigger.neededInput = needed;
        return trigger;
    }

    private static void FadeIn(SceneObject o)
    {
        var fade = o.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = 0.25f;
        Hold(fade);
    }

    private static void SlidingHand(Transform t, Vector3 along)
    {
        var hand = UIBuild.Sprite(t, "Hand", GuideSprites.Hand, 100, 100, 3).Owner;
        var side = new Vector3(along.Y, -along.X, 0f) * 40f;
        Loop(hand.AddComponent<TweenPosition>(), side - along * 90f, side + along * 90f, 0.9f, UITweenStyle.Loop);
        var fade = hand.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0.2f;
        fade.Method = EaseKind.EaseIn;
        Loop(fade, 0.9f, UITweenStyle.Loop);
    }

    private static Vector3 Along(InputKind dir) => dir switch
    {
        InputKind.left => -Vector3.UnitX,
        InputKind.right => Vector3.UnitX,
        InputKind.down => -Vector3.UnitY,
        _ => Vector3.UnitY,
    };

    private static string ArrowOf(InputKind dir) => dir switch
    {
        InputKind.left => "arrowLeft",
        InputKind.right => "arrowRight",
        InputKind.down => "arrowDown",
        _ => "arrowUp",
    };

    private static void Loop(TweenPosition tween, Vector3 from, Vector3 to, float duration, UITweenStyle style)
    {
        tween.From = from;
        tween.To = to;
        Loop(tween, duration, style);
    }

    private static void Loop(TweenScale tween, Vector3 from, Vector3 to, float duration, UITweenStyle style)
    {
        tween.From = from;
        tween.To = to;
        Loop(tween, duration, style);
    }

    private static void Loop(UITweener tween, float duration, UITweenStyle style)
    {
        tween.Duration = duration;
        tween.Style = style;
        if (style == UITweenStyle.PingPong) tween.Method = EaseKind.EaseInOut;
        Hold(tween);
    }

    /// <summary>At its start and still until the guide plays it.</summary>
    public static void Hold(UITweener tween)
    {
        tween.ResetToBeginning();
        tween.Enabled = false;
    }
}
