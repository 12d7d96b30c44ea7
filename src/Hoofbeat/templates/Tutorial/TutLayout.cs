using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>One step of a guide: its text key, and the prompt it shows with the prompt's lead time.</summary>
public sealed record TutStep(string Key, Func<Transform, SceneObject>? Prompt = null, float Lead = 0f);

/// <summary>
/// The look shared by the guides: along the bottom of the screen the coach's portrait with its name and a
/// speech bubble holding the typed text and the Next/OK buttons, both sliding up on opening; the prompts
/// in the middle; a full-screen blocker ("tutBlock") under the buttons.
/// </summary>
public static class TutLayout
{
    /// <summary>Above the screens, below the dialogs a screen may open over a guide.</summary>
    public const int Depth = 90;
    public const float SlideTime = 0.35f;
    private const int BubbleWidth = 720;
    private const int BubbleHeight = 180;
    // What the coach and the bubble cover, from the portrait's left edge to the bubble's shadow, and how high.
    private const float GuideLeft = -560f, GuideRight = 415f, GuideTop = 280f;

    public static SceneObject Build(string name, bool allowThrough, bool needStop, bool veil, params TutStep[] steps)
    {
        var root = UIBuild.Panel(null, name, Depth).Owner;
        var tut = root.AddComponent<UITutAvatar>();
        tut._AllowThrough = allowThrough;
        tut._NeedStop = needStop;
        tut._Block = UIBuild.Blocker(root.Transform, "tutBlock", 0).Owner;

        var main = UIBuild.Widget(Bottom(root.Transform), "MainAni", BubbleWidth, BubbleHeight, 1);
        tut._MainAni = main.Owner;
        var slide = main.Owner.AddComponent<TweenPosition>();
        slide.From = new Vector3(0f, -320f, 0f);
        slide.Method = EaseKind.BackOut;
        slide.Duration = SlideTime;
        TutPrompts.Hold(slide);
        if (veil) Veil(main.Transform);
        Portrait(main.Transform);
        tut._TalkingTxt = Bubble(main.Transform, tut, allowThrough);

        var prompts = UIBuild.Node(root.Transform, "Prompts");
        tut._StrTalk = new string[steps.Length];
        tut._ActionAni = new SceneObject?[steps.Length];
        tut._ActionTm = new float[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            tut._StrTalk[i] = steps[i].Key;
            tut._ActionAni[i] = steps[i].Prompt?.Invoke(prompts.Transform);
            tut._ActionTm[i] = steps[i].Lead;
        }
        tut._BtnNext = root.Transform.FindDeep("btnNext")?.Owner;
        tut._BtnOK = root.Transform.FindDeep("btnOK")?.Owner;
        return root;
    }

    /// <summary>
    /// The bottom edge's centre, where the guide stands. It grows with the text size about that point, as far as
    /// its wider side (the coach's) allows; its words take the rest inside the bubble.
    /// </summary>
    private static Transform Bottom(Transform root)
    {
        var node = UIBuild.Node(root, "Bottom");
        node.AddComponent<UIAnchor>().Side = UIPivot.Bottom;
        var fit = UIBuild.Node(node.Transform, "Fit");
        fit.AddComponent<UIFit>().Size = new Vector2(2f * MathF.Max(-GuideLeft, GuideRight), GuideTop);
        return fit.Transform;
    }

    /// <summary>A soft shade over the screen behind a guide that holds the whole screen; it takes no touches.</summary>
    private static void Veil(Transform main)
    {
        var s = UIBuild.Sprite(main, "Veil", "white", UIRoot.DesignWidth, UIRoot.DesignHeight, 0,
            color: new Color(0.03f, 0.05f, 0.1f, 0.35f));
        s.Owner.AddComponent<UIStretch>();
        var fade = s.Owner.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 0.35f;
        fade.Duration = SlideTime;
        TutPrompts.Hold(fade);
    }

    /// <summary>The coach in a round frame, bobbing gently, with a name tag.</summary>
    private static void Portrait(Transform main)
    {
        var guide = UIBuild.Node(main, "Guide", -BubbleWidth * 0.5f - 90f, 150f).Transform;
        var bob = guide.Owner.AddComponent<TweenPosition>();
        bob.From = guide.LocalPosition;
        bob.To = guide.LocalPosition + new Vector3(0f, 8f, 0f);
        bob.Duration = 0.9f;
        bob.Method = EaseKind.EaseInOut;
        bob.Style = UITweenStyle.PingPong;
        bob.Decorative = true;
        TutPrompts.Hold(bob);
        UIBuild.Sprite(guide, "Shadow", "glow", 250, 250, 2, 0f, -6f, new Color(0f, 0f, 0f, 0.35f));
        UIBuild.Sprite(guide, "Frame", "circle", 196, 196, 3, color: Color.White).Type = UISpriteType.Simple;
        UIBuild.Sprite(guide, "Backdrop", "circle", 184, 184, 4, color: Color.FromRgb(0x8F, 0xD3, 0xFF)).Type = UISpriteType.Simple;
        var face = UIBuild.Sprite(guide, "SprFace", GuideSprites.FaceOpen, GuideSprites.FaceSize + 10, GuideSprites.FaceSize + 10, 5, 0f, 6f);
        var avatar = face.Owner.AddComponent<UIAvatar>();
        avatar.frameSprite = face;
        avatar.openEyeSprite = GuideSprites.FaceOpen;
        avatar.closeEyeSprite = GuideSprites.FaceBlink;
        avatar.talkSprite = GuideSprites.FaceTalk;
        UIBuild.Sprite(guide, "NameBg", "titleRibbon", 190, 56, 6, 0f, -98f);
        var nameTag = UIBuild.Label(guide, "TxtName", "", 26f, 150, 36, 7, 0f, -96f, Color.White);
        nameTag.Effect = UILabelEffect.Outline;
        nameTag.EffectColor = DlgLayout.TitleOutline.WithAlpha(0.9f);
        nameTag.EffectDistance = 2f;
        UILocalize.Attach(nameTag, "uiTutGuideName");
    }

    /// <summary>The speech bubble with the typed text and the two buttons that end a step.</summary>
    private static UITypewriterEffect Bubble(Transform main, UITutAvatar tut, bool allowThrough)
    {
        var bubble = UIBuild.Node(main, "Bubble", 40f, 150f).Transform;
        UIBuild.Sprite(bubble, "Shadow", "shadow", BubbleWidth + 30, BubbleHeight + 30, 1, 4f, -8f);
        UIBuild.Sprite(bubble, "Bg", "panelWhite", BubbleWidth, BubbleHeight, 2);
        UIBuild.Sprite(bubble, "Tail", GuideSprites.BubbleTail, 48, 48, 3, -BubbleWidth * 0.5f - 18f, 10f);
        var text = UIBuild.Label(bubble, "TxtTalk", "", 30f, BubbleWidth - 70, BubbleHeight - 60, 4, -10f, 18f, DlgLayout.TextDark);
        text.Alignment = UITextAlignment.Left;
        text.SpacingY = 4f;
        var typer = text.Owner.AddComponent<UITypewriterEffect>();
        typer.CharactersPerSecond = 40f;

        // A guide that lets touches through hears its buttons through the press listener instead.
        Action<SceneObject>? onClick = allowThrough ? null : _ => tut.onClick();
        StepButton(bubble, "btnNext", "btnGreen", "uiTutNext", onClick);
        StepButton(bubble, "btnOK", "btnOrange", "uiTutOk", onClick);
        return typer;
    }

    private static void StepButton(Transform bubble, string name, string sprite, string key, Action<SceneObject>? onClick)
    {
        var b = UIBuild.Button(bubble, name, sprite, 190, 70, 10, BubbleWidth * 0.5f - 110f, -BubbleHeight * 0.5f + 4f, "", onClick, 30f);
        b.IsDefault = true;
        var label = UIBuild.ButtonLabel(b.Transform);
        label.Color = Color.White;
        UILocalize.Attach(label, key);
        b.Owner.SetActive(false);
    }
}
