/*
 * Checks the frame arithmetic of TxAnimator and the EffectorTxAni component that puts such a
 * series on a renderer. The animator tests call Step with chosen times, while the component test
 * runs host frames at 60 a second. All of them draw on the eight small textures registered in the
 * constructor, and a texture's name tells which frame is shown.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Effects;

public sealed class TxAnimatorTests : IDisposable
{
    private const string Prefix = "fxTestSeries";
    private readonly HeadlessHost mHost = new();

    public TxAnimatorTests()
    {
        // Only frames 0 to 7 exist; the missing-frame test relies on 8 and 9 being absent.
        for (var i = 0; i < 8; i++)
        {
            var name = TxAnimator.FrameName(Prefix, i);
            Resources.RegisterAsset(name, () => new Texture2D(name, 2, 2));
        }
    }

    public void Dispose() => mHost.Dispose();

    private static string NameOf(Texture2D? tx) => tx?.Name ?? "none";

    /// <summary>
    /// The frame length is duration over count: 0.4 / 8 = 0.05 s, so 0.02 s is 0.4 of a frame and
    /// rounds to 0. With 4 frames in 1 s it is 0.25 s, so 0.625 s lands exactly on 2.5.
    /// </summary>
    [Theory]
    [InlineData(8, 0.4f, 0.02f, 0)]
    [InlineData(8, 0.4f, 0.05f, 1)]
    [InlineData(8, 0.4f, 0.1f, 2)]
    [InlineData(8, 0.4f, 0.39f, 0)]  // 7.8 rounds to 8, which wraps to 0
    [InlineData(4, 1f, 0.625f, 2)]   // 2.5 goes to the even neighbour
    [InlineData(4, 1f, 0.375f, 2)]   // 1.5 as well
    [InlineData(4, 1f, 0.875f, 0)]   // 3.5 goes to 4, which wraps
    public void Frame_is_time_over_frame_length_rounded_half_to_even_and_wrapped(int count, float duration, float time, int frame)
    {
        var ani = new TxAnimator(Prefix, count, duration, false);
        ani.Play();
        ani.Step(time);
        Assert.Equal(frame, ani.FrameIndex);
        Assert.Equal(TxAnimator.FrameName(Prefix, frame), NameOf(ani.GetTexture()));
    }

    [Fact]
    public void One_pass_stops_after_its_duration_while_a_loop_wraps_and_keeps_going()
    {
        var once = new TxAnimator(Prefix, 8, 0.4f, false);
        Assert.Null(once.GetTexture());
        once.Play();
        once.Step(0.3f);
        Assert.True(once.IsPlaying);
        // The total is now 0.45 s, past the 0.4 s pass, so playing ends and the texture goes with
        // it.
        once.Step(0.15f);
        Assert.False(once.IsPlaying);
        Assert.Null(once.GetTexture());

        var loop = new TxAnimator(Prefix, 8, 0.4f, false);
        loop.Play(true);
        loop.Step(0.3f);
        loop.Step(0.2f); // 0.5 s: wraps to 0.1 s, frame 2
        Assert.True(loop.IsPlaying);
        Assert.Equal(2, loop.FrameIndex);
        // Play(false) takes the texture away at once, with no step in between.
        loop.Play(false);
        Assert.Null(loop.GetTexture());
    }

    [Fact]
    public void A_looping_series_plays_from_construction_and_starts_somewhere_in_its_cycle()
    {
        // The fixed seed makes the random starts the same on each run; more than three different
        // frames in twenty tries rule out a fixed start.
        Rand.Seed(3);
        var starts = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            var ani = new TxAnimator(Prefix, 8, 0.4f, true);
            Assert.True(ani.IsPlaying);
            Assert.NotNull(ani.GetTexture());
            starts.Add(ani.FrameIndex);
        }
        Assert.True(starts.Count > 3);
    }

    [Fact]
    public void A_missing_frame_is_logged_and_left_empty_and_a_series_without_frames_shows_nothing()
    {
        var ani = new TxAnimator(Prefix, 10, 0.5f, false); // frames 08 and 09 do not exist
        // The gap is logged at construction, before anything plays.
        Assert.True(mHost.Log.Contains("ERROR: no found ani texture:" + TxAnimator.FrameName(Prefix, 9)));
        ani.Play();
        ani.Step(0.4f); // frame 8
        // A missing texture only leaves its own frame blank; the series keeps running.
        Assert.True(ani.IsPlaying);
        Assert.Null(ani.GetTexture());

        // No frames and no duration leave no frame length to divide by, yet building and stepping
        // must still work and give no texture.
        var empty = new TxAnimator(Prefix, 0, 0f, true);
        empty.Step(0.1f);
        Assert.Null(empty.GetTexture());
    }

    [Fact]
    public void Flat_effect_shows_its_frames_on_its_renderer_follows_its_parent_and_hides_after_one_pass()
    {
        var parent = new SceneObject("parent");
        SceneObject fxObject;
        EffectorTxAni fx;
        // The series fields are set inside the build scope, so they are in place before the
        // component starts to run.
        using (mHost.Engine.BeginBuild())
        {
            fxObject = new SceneObject("flat");
            fxObject.Transform.Position = new Vector3(0f, 1f, 0f);
            fxObject.AddComponent<MeshRenderer>().Material = new Material("m", Color.White, ShaderKind.Unlit);
            fx = fxObject.AddComponent<EffectorTxAni>();
            fx.txPrefix = Prefix;
            fx.txCount = 8;
            fx.duaration = 0.4f;
        }
        var renderer = fxObject.GetComponent<MeshRenderer>()!;
        Assert.False(renderer.Enabled);
        // Play is called with the parent at the origin and the effect one unit above it. That
        // offset must survive the move: (2, 0, 5) plus (0, 1, 0) gives (2, 1, 5).
        fx.Play(parent.Transform);
        parent.Transform.Position = new Vector3(2f, 0f, 5f);

        mHost.Step(6); // 0.1 s
        Assert.True(renderer.Enabled);
        Assert.Equal(TxAnimator.FrameName(Prefix, 2), renderer.Material.MainTexture!.Name);
        Assert.Equal(new Vector3(2f, 1f, 5f), fxObject.Transform.Position);
        Assert.False(fx.IsFinished);

        // 0.1 s plus 0.35 s exceeds the 0.4 s pass, so the renderer must be off again.
        mHost.StepSeconds(0.35f);
        Assert.False(renderer.Enabled);
        Assert.True(fx.IsFinished);

        // Losing the parent must leave the effect where it last stood, not throw or send it back.
        SceneObject.Destroy(parent);
        mHost.Step(2);
        Assert.Equal(new Vector3(2f, 1f, 5f), fxObject.Transform.Position);
    }
}
