/*
 * Rides through the brightest moments of a run and records, frame by frame, how much the picture
 * flashes and how far the camera strays. RideThroughTheBrightEffects plays the script and Watch
 * samples after each frame into the fields, which the tests read once the ride is over. xUnit
 * builds a new instance for each test case, so the fields start empty. The settings must be
 * written before the ride, as samples are taken from its start.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Run;

public sealed class ReducedMotionTests : RunFixture
{
    private readonly FlashMeter mMeter = new();
    private readonly List<Vector3> mCameraOffsets = new();
    private int mRelifeFrames;
    private int mHitFlashFrames;

    private void Watch(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            mMeter.Sample(Game.Engine);
            var eff = Need.Camera._CamEff;
            // Joins shift and turn in one vector. Equal unit rotations have a dot product of 1 and
            // add nothing; a turn of 60 degrees gives cos 30° = 0.866, so -0.134 is added to each
            // component.
            mCameraOffsets.Add(eff.LocalPosition - CamMgr.mCamEffGamePos + new Vector3(Quaternion.Dot(eff.LocalRotation, CamMgr.mCamEffGameRot) - 1f));
            if (Visible("ptcRelife")) mRelifeFrames++;
            // Needs an active hit effect and also a burst whose flash is active, so a hit shown
            // without its flash is not counted.
            if (Visible("ptcGetHit") && Game.Engine.Roots.Any(r => HitFlashShown(r.Transform))) mHitFlashFrames++;
        }
    }

    private bool Visible(string name) => Game.Engine.Roots.Any(r => Find(r.Transform, name));

    /// <summary>
    /// Matches the start of the name, so a suffix does not hide an object. An inactive object ends
    /// the search of its branch, since nothing below it is active either.
    /// </summary>
    private static bool Find(Transform t, string name) =>
        t.Owner.ActiveInHierarchy && (t.Owner.Name.StartsWith(name, StringComparison.Ordinal) || Enumerable.Range(0, t.ChildCount).Any(i => Find(t.GetChild(i), name)));

    private static bool HitFlashShown(Transform t) =>
        t.Owner.ActiveInHierarchy && (t.Owner.GetComponent<RoadBurst>() is { _Flash: { } f } && f.ActiveInHierarchy
            || Enumerable.Range(0, t.ChildCount).Any(i => HitFlashShown(t.GetChild(i))));

    /// <summary>
    /// The brightest moments a run has, one after another: a shield raised and lasting, a stumble, a flight, a
    /// shield broken by a crash, a crash without one and the rebirth after it.
    /// </summary>
    private void RideThroughTheBrightEffects()
    {
        (GD.dtShieldCnt, GD.dtGems) = (5, 500);
        // StartRun rather than StartRunning: the runner has to stay enabled, or it could neither
        // stumble nor crash.
        StartRun();
        StepGame(7f);
        Watch(10);
        Host.PressKey(Key.Space);
        Watch(120);
        Host.PressKey(Key.LeftArrow);
        Host.PressKey(Key.LeftArrow);
        Watch(60);
        Need.Runner.Fly();
        Watch(240);
        Assert.False(GD.dead);
        Host.PressKey(Key.Space);
        Watch(30);
        // Steers aside until the shield is gone and the hero falls; the loop after it keeps
        // pressing one way, for at most 100 more frames.
        for (var i = 0; i < 3 && !GD.dead; i++)
        {
            Host.PressKey(i % 2 == 0 ? Key.RightArrow : Key.LeftArrow);
            Host.PressKey(Key.RightArrow);
            Host.PressKey(Key.RightArrow);
            Watch(20);
        }
        for (var i = 0; i < 20 && !GD.dead; i++)
        {
            Host.PressKey(Key.RightArrow);
            Watch(5);
        }
        Assert.True(GD.dead, "the runner never crashed");
        // Four seconds at 60 frames a second pass the three-second wait for the offer and stop
        // well before its four-second countdown ends.
        Watch(60 * 4);
        Assert.NotNull(Top<DlgRebirth>());
        Click("btnRebirth");
        Watch(120);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_in_a_run_flashes_more_than_three_times_a_second(bool reduced)
    {
        GD.dtReducedMotion = reduced;
        RideThroughTheBrightEffects();
        // Without this check a ride that showed nothing bright would pass the limit below.
        Assert.True(mMeter.Peak > 0f, "no bright effect was seen");
        Assert.InRange(mMeter.MostFlashesInASecond(), 0, 3);
    }

    [Fact]
    public void Reduced_motion_keeps_the_camera_in_its_run_pose_and_leaves_the_flashes_out()
    {
        GD.dtReducedMotion = true;
        GD.accessVersion++;
        RideThroughTheBrightEffects();
        Assert.All(mCameraOffsets, o => Assert.True(o.Length() < 1e-5f, $"camera moved by {o}"));
        Assert.Equal((0, 0), (mRelifeFrames, mHitFlashFrames));
        Assert.Equal(AvtGame.RunBend * AvtGame.SoftBendShare, Game.Engine.Service(static _ => new RenderSettings()).Bend);
        Assert.Equal(AccessApplier.ReducedTweenPace, UISystem.Of(Game.Engine).OnceTweenPace);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_holds_the_decorative_pulses_still_from_the_next_frame(bool reduced)
    {
        StepReal(1f);
        GD.dtReducedMotion = reduced;
        GD.accessVersion++;
        var play = Host.FindControl("btnPlay")!.Transform.Parent!;
        var scales = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            StepReal(1f / 60f);
            // The first frame is left out, as the new setting is only due to hold from the frame
            // after it.
            if (i > 0) scales.Add(play.LocalScale.X);
        }
        // Play breathes by 5 % when left alone; held, it stands at its own size.
        if (reduced) Assert.All(scales, s => Assert.Equal(1f, s));
        else Assert.True(scales.Max() - scales.Min() > 0.02f, $"{scales.Min()}..{scales.Max()}");
    }

    [Fact]
    public void Without_reduced_motion_the_same_ride_moves_the_camera_and_flashes()
    {
        // The counterpart of the test above: it shows that the ride does trigger these effects and
        // that the samples catch them, so zeros under reduced motion mean something.
        RideThroughTheBrightEffects();
        Assert.Contains(mCameraOffsets, o => o.Length() > 0.1f);
        Assert.True(mRelifeFrames > 0 && mHitFlashFrames > 0, $"relife {mRelifeFrames}, hit flash {mHitFlashFrames} frames");
    }

    [Theory]
    [InlineData(2f, 2)]
    [InlineData(3f, 3)]
    [InlineData(5f, 5)]
    public void The_meter_counts_a_blinking_light_by_its_rate(float hertz, int expected)
    {
        var meter = new FlashMeter();
        // Feeds four seconds of light that changes every half period. At 2 Hz that is 15 dark
        // frames, then 15 bright ones, which makes two flashes a second.
        for (var i = 0; i < 240; i++) meter.Add(i / 60f, (int)(i / 60f * hertz * 2f) % 2 == 0 ? 0.05f : 0.5f);
        Assert.Equal(expected, meter.MostFlashesInASecond());
    }
}
