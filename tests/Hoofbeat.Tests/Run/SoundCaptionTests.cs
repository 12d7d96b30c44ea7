/*
 * Checks the caption strip that names sounds on screen during a run: order, expiry, events without
 * a sound, the option that turns it off, and memory use. Running sets the option and the shields,
 * then plays past the start sequence. The tests then cause events by key presses or direct calls
 * and read the three caption rows, where row 0 is the newest and null means empty.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class SoundCaptionTests : RunFixture
{
    private static SoundCaptions Strip => SoundCaptions.inst!;

    private static string?[] Shown() => [Strip.Caption(0), Strip.Caption(1), Strip.Caption(2)];

    /// <summary>
    /// Sets the shields and the option before the run starts. The 7 s outlast the set-off at about
    /// 6.6 s, so the key presses meet a runner already on the move.
    /// </summary>
    private void Running(bool captions = true)
    {
        (GD.dtShieldCnt, GD.dtSoundCues) = (3, captions);
        StartRun();
        StepGame(7f);
    }

    [Fact]
    public void With_captions_on_the_sounds_that_tell_something_are_named_newest_first_and_go_after_a_while()
    {
        Running();
        Host.PressKey(Key.Space);
        Assert.Equal(Lang.Get(CaptionKeys.ShieldUp), Strip.Caption(0));
        // Two presses 0.1 s apart make a stunt, whose caption takes row 0 and pushes the shield's
        // down to row 1.
        Host.PressKey(Key.UpArrow);
        StepGame(0.1f);
        Host.PressKey(Key.UpArrow);
        Assert.StartsWith("Stunt", Strip.Caption(0));
        Assert.Equal(Lang.Get(CaptionKeys.ShieldUp), Strip.Caption(1));
        Assert.True(Host.FindControl("Caption1")!.ActiveInHierarchy);

        StepReal(SoundCaptions.ShowTime + 0.1f);
        // Looks for the old texts instead of expecting empty rows, since the run goes on and may
        // caption other sounds meanwhile.
        Assert.DoesNotContain(Lang.Get(CaptionKeys.ShieldUp), Shown());
        Assert.DoesNotContain(Shown(), c => c?.StartsWith("Stunt", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void The_chaser_closing_in_and_the_shield_coming_back_are_captioned_though_they_have_no_sound_of_their_own()
    {
        Running();
        // The chaser starts close behind; a stumble then would be a crash.
        Assert.True(StepUntil(() => !Need.Tracker.IsNear(), 30f));
        Host.PressKey(Key.LeftArrow);
        // The first press reaches the outer lane; the second has no lane left, so the runner
        // stumbles and the chaser closes in.
        Host.PressKey(Key.LeftArrow);
        Assert.Contains(Lang.Get(CaptionKeys.ChaserClose), Shown());
        // Held in place, so that nothing on the road ends the run while the shield comes back.
        Need.Runner.Enabled = false;
        Host.PressKey(Key.Space);
        Assert.True(GD.usingShield);
        // Covers the shield's time and its recharge, with half a second to spare.
        StepGame(GD.dtUpgradeShield.val + GD.dtUpgradeShieldCT.val + 0.5f);
        Assert.Contains(Lang.Get(CaptionKeys.ShieldReady), Shown());
    }

    [Fact]
    public void Without_the_option_no_caption_shows()
    {
        Running(captions: false);
        Host.PressKey(Key.Space);
        Util.PlaySound(Sfx.Hit);
        Assert.All(Shown(), Assert.Null);
    }

    [Fact]
    public void Showing_captions_allocates_nothing_even_the_first_time_each_comes_up()
    {
        Running();
        Need.Runner.Enabled = false;
        string[] sounds = [Sfx.Hit, Sfx.Shield, Sfx.SayWoohoo, Sfx.Trumpet, Sfx.Applause, Sfx.NewRecord, Sfx.TrackerLaughter];
        // The run itself warm first.
        Step(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Sixty rounds over seven sounds bring up each one eight or nine times, with its first
        // showing inside the measured stretch.
        for (var i = 0; i < 60; i++)
        {
            SoundCaptions.Heard(sounds[i % sounds.Length]);
            Host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
