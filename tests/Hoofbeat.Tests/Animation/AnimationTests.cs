/*
 * Drives the animation component on a one-bone model and reads the results from the bone's
 * position and the clip states. The constructor builds the model and gives it short clips, one or
 * more per wrap mode, that move the bone along x, so a position tells which clip shows and how far
 * it has got. Tests start clips, advance the headless host by whole frames, then compare times,
 * weights, queue length and pose. Time moves only through the host's steps, so expected values
 * follow from the frame length.
 */
using System.Numerics;
using Hoofbeat.Platform;
using Anim = Hoofbeat.Platform.Animation;

namespace Hoofbeat.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    // A frame of 1/8 s keeps every sum of frame times exact.
    private const float Frame = 0.125f;
    private readonly HeadlessHost mHost = new() { FrameDelta = Frame };
    private readonly Transform mBone;
    private readonly Anim mAnim;

    public AnimationTests()
    {
        // The clips name the bone by its path below the object that holds the component, and
        // AddClip already looks that path up, so the bone has to exist before the clips are added.
        var root = new SceneObject("model");
        mBone = new SceneObject("bone", root.Transform).Transform;
        mAnim = root.AddComponent<Anim>();
        mAnim.AddClip(Slide("a", 0.5f, WrapMode.Once, 0f, 1f));
        mAnim.AddClip(Slide("b", 1f, WrapMode.Once, 10f, 10f));
        mAnim.AddClip(Slide("loop", 1f, WrapMode.Loop, 0f, 1f));
        mAnim.AddClip(Slide("ping", 1f, WrapMode.PingPong, 0f, 1f));
        mAnim.AddClip(Slide("hold", 0.5f, WrapMode.ClampForever, 0f, 1f));
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>The bone's x goes in a straight line from one value to another over the clip.</summary>
    private static AnimationClip Slide(string name, float length, WrapMode wrap, float from, float to) =>
        new(name, length, wrap, [new ClipCurve("bone", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, from), (length, to)))]);

    private float X => mBone.LocalPosition.X;

    [Fact]
    public void A_queued_clip_starts_exactly_when_the_playing_one_ends()
    {
        mAnim.Play("a");
        mAnim.PlayQueued("b");
        // Clip "a" lasts 0.5 s, which is four frames. Three frames give 0.375 / 0.5 = 0.75; the
        // fourth lands exactly on the end and hands over to "b" at time zero.
        mHost.Step(3);
        Assert.True(mAnim.IsPlaying("a"));
        Assert.False(mAnim.IsPlaying("b"));
        Assert.Equal(0.75f, X, 4);

        mHost.Step();
        Assert.False(mAnim.IsPlaying("a"));
        Assert.True(mAnim.IsPlaying("b"));
        Assert.Equal(0f, mAnim["b"]!.Time);
        Assert.Equal(10f, X, 4);
    }

    [Fact]
    public void A_clip_queued_after_itself_replays_and_carries_the_time_over()
    {
        mHost.FrameDelta = 0.2f;
        mAnim.Play("a");
        mAnim.PlayQueued("a");
        mAnim.PlayQueued("a");
        // Three frames of 0.2 s make 0.6 s: the first play uses 0.5 s and the second starts with
        // the remaining 0.1 s, leaving one in the queue. Five more frames reach 1.6 s, past the
        // 1.5 s that three plays need.
        mHost.Step(3);
        Assert.True(mAnim.IsPlaying("a"));
        Assert.Equal(0.1f, mAnim["a"]!.Time, 4);
        Assert.Equal(1, mAnim.QueuedCount);
        mHost.Step(5);
        Assert.False(mAnim.IsPlayingAny);
        Assert.Equal(1f, X, 4);
    }

    [Fact]
    public void Queuing_when_nothing_plays_starts_at_once()
    {
        mAnim.CrossFadeQueued("a", 0.25f);
        Assert.True(mAnim.IsPlaying("a"));
        Assert.Equal(0, mAnim.QueuedCount);
    }

    [Fact]
    public void Cross_fade_moves_the_weights_linearly_over_the_fade_and_blends_the_pose()
    {
        mAnim.AddClip(Slide("zero", 1f, WrapMode.Loop, 0f, 0f));
        mAnim.AddClip(Slide("one", 1f, WrapMode.Loop, 1f, 1f));
        mAnim.Play("zero");
        mHost.Step();
        // Both clips hold x still, at 0 and at 1, so the blended x equals the weight of "one". A
        // frame is a quarter of the 0.5 s fade, hence steps of 0.25.
        mAnim.CrossFade("one", 0.5f);
        float[] expected = [0.25f, 0.5f, 0.75f, 1f];
        foreach (var w in expected)
        {
            mHost.Step();
            Assert.Equal(w, mAnim["one"]!.Weight, 4);
            Assert.Equal(w, X, 4);
        }
        Assert.False(mAnim.IsPlaying("zero"));
        Assert.Equal(0f, mAnim["zero"]!.Weight);
    }

    [Fact]
    public void A_clip_set_to_full_weight_before_a_cross_fade_shows_at_once_from_its_set_time()
    {
        mAnim.Play("loop");
        mHost.Step();
        var b = mAnim["hold"]!;
        b.Time = 0.25f;
        b.Weight = 1f;
        // The fade of 0.1 s is shorter than one frame, so it is over after a single step. The clip
        // goes on from the 0.25 s set by hand to 0.375 s instead of starting at zero.
        mAnim.CrossFade("hold", 0.1f);
        mHost.Step();
        Assert.Equal(0.375f / 0.5f, X, 4);
    }

    [Fact]
    public void Play_stops_the_others_and_drops_the_queue_but_does_not_rewind_itself()
    {
        mAnim.Play("loop");
        mHost.Step(2);
        mAnim.CrossFadeQueued("b");
        mAnim.Play("a");
        Assert.False(mAnim.IsPlaying("loop"));
        Assert.Equal(0f, mAnim["loop"]!.Time);
        Assert.Equal(0, mAnim.QueuedCount);
        mHost.Step();
        // A second Play of the running clip must leave its time alone: two frames give 0.25 s,
        // while a rewind here would give 0.125 s.
        mAnim.Play("a");
        mHost.Step();
        Assert.Equal(0.25f, mAnim["a"]!.Time, 4);
    }

    [Fact]
    public void Stop_rewinds_everything_and_drops_the_queue()
    {
        mAnim.Play("a");
        mAnim.PlayQueued("b");
        mHost.Step();
        mAnim.Stop();
        Assert.False(mAnim.IsPlayingAny);
        Assert.Equal(0, mAnim.QueuedCount);
        Assert.Equal(0f, mAnim["a"]!.Time);
    }

    [Theory]
    [InlineData("a", 0.75f, false, 1f)]      // once: ends, rewinds, the pose keeps the last frame
    [InlineData("loop", 1.25f, true, 0.25f)] // loop: wraps
    [InlineData("ping", 1.25f, true, 0.75f)] // ping-pong: comes back
    [InlineData("hold", 0.75f, true, 1f)]    // clamp forever: holds the end and keeps playing
    public void Wrap_modes(string clip, float seconds, bool stillPlaying, float x)
    {
        mAnim.Play(clip);
        // The durations are whole numbers of frames, so the cast loses nothing: 0.75 s is 6 steps
        // and 1.25 s is 10.
        mHost.Step((int)(seconds / Frame));
        Assert.Equal(stillPlaying, mAnim.IsPlaying(clip));
        Assert.Equal(x, X, 4);
    }

    [Fact]
    public void Normalised_time_speed_and_length_read_and_write_the_state()
    {
        var s = mAnim["b"]!;
        Assert.Equal(1f, s.Length);
        s.NormalizedTime = 0.5f;
        Assert.Equal(0.5f, s.Time);
        s.Speed = 2f;
        mAnim.Play("b");
        // One frame at double speed adds 0.25 s to the 0.5 s set above. Play keeps the time
        // already set on the state.
        mHost.Step();
        Assert.Equal(0.75f, s.NormalizedTime, 4);
    }

    [Fact]
    public void An_unknown_clip_or_bone_is_logged_and_the_rest_plays()
    {
        Assert.False(mAnim.Play("nope"));
        Assert.False(mAnim.IsPlayingAny);
        Assert.True(mHost.Log.Contains("nope"));

        mAnim.AddClip(new AnimationClip("partly", 1f, WrapMode.ClampForever,
        [
            new ClipCurve("missing/bone", AnimatedProperty.PositionX, AnimationCurve.Constant(5f)),
            new ClipCurve("bone", AnimatedProperty.PositionY, AnimationCurve.Constant(2f)),
        ]));
        // The missing path is reported while the clip is added, before it plays; the curve for the
        // existing bone must still work.
        Assert.True(mHost.Log.Contains("missing/bone"));
        mAnim.Play("partly");
        mHost.Step();
        Assert.Equal(2f, mBone.LocalPosition.Y);
    }

    [Fact]
    public void Euler_rotation_curves_fill_missing_axes_from_the_rest_pose()
    {
        mBone.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        // A fresh component gets its clip after the bone was turned, so 30 degrees is the rest
        // value it meets. The clip has a curve for X only, and Y has to come from that rest pose.
        var anim = mBone.Owner.Transform.Parent!.Owner.AddComponent<Anim>();
        anim.AddClip(new AnimationClip("tilt", 1f, WrapMode.ClampForever,
            [new ClipCurve("bone", AnimatedProperty.EulerX, AnimationCurve.Constant(45f))]));
        anim.Play("tilt");
        mHost.Step();
        var e = mBone.LocalEulerAngles;
        Assert.Equal(45f, e.X, 2);
        Assert.Equal(30f, e.Y, 2);
    }

    [Fact]
    public void Steady_queued_cycles_allocate_nothing()
    {
        mHost.Step();
        // Warm-up rounds let buffers reach their working size before measuring. A round is seven
        // plays of 0.5 s, 3.5 s end to end, and 30 frames cover 3.75 s.
        for (var round = 0; round < 3; round++)
        {
            mAnim.Play("a");
            for (var i = 0; i < 6; i++) mAnim.CrossFadeQueued("a", 0.1f);
            mHost.Step(30);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        mAnim.Play("a");
        for (var i = 0; i < 6; i++) mAnim.CrossFadeQueued("a", 0.1f);
        mHost.Step(30);
        // The counter belongs to the current thread and never goes down, so a single small
        // allocation in the measured round breaks the equality.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
