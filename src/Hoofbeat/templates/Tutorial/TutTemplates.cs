using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The six guides. The home tour holds the whole screen and talks through its steps with Next, but for one
/// that lets the player feed the pet through the screen's own Feed button. The run
/// guides hold the ride while they talk, then wait for the move they show: touches reach the game, but
/// only that move gets through to the hero, and a tap does not skip it.
/// </summary>
public static class TutTemplates
{
    public static void Register()
    {
        GuideSprites.Paint(UIAtlas.Default);
        Guide("Tut0Home", allowThrough: false, needStop: false, veil: true,
            new TutStep("Tut0Home_txt0"),
            new TutStep("Tut0Home_txt1", TutPrompts.Feed),
            new TutStep("Tut0Home_txt2"),
            new TutStep("Tut0Home_txt3"),
            new TutStep("Tut0Home_txt4"));
        Guide("Tut1Intro", allowThrough: false, needStop: true, veil: false,
            new TutStep("Tut1Intro_txt0"),
            new TutStep("Tut1Intro_txt1", p => TutPrompts.Swipe(p, InputKind.left)));
        Guide("Tut2Roll", allowThrough: false, needStop: true, veil: false,
            new TutStep("Tut2Roll_txt0", p => TutPrompts.Swipe(p, InputKind.down)));
        Guide("Tut3Stunt", allowThrough: false, needStop: true, veil: false,
            new TutStep("Tut3Stunt_txt0"),
            new TutStep("Tut3Stunt_txt1", TutPrompts.DoubleUp));
        Guide("Tut4Cheer", allowThrough: false, needStop: true, veil: false,
            new TutStep("Tut4Cheer_txt0", p => TutPrompts.Swipe(p, InputKind.up)),
            new TutStep("Tut4Cheer_txt1", p => TutPrompts.Swipe(p, InputKind.left)));
        Guide("Tut5Shield", allowThrough: false, needStop: true, veil: false,
            new TutStep("Tut5Shield_txt0", TutPrompts.DoubleTap),
            new TutStep("Tut5Shield_txt1"));
    }

    private static void Guide(string name, bool allowThrough, bool needStop, bool veil, params TutStep[] steps) =>
        Resources.Register(UITutAvatar.PathPrefix + name, () => TutLayout.Build(name, allowThrough, needStop, veil, steps));

}
