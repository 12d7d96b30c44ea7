/*
 * Checks two small behaviours that act once the host steps: AlphaFade, which drives a renderer's
 * alpha on its own copy of the material, and AniRandomStart, which scatters the times and speeds
 * of an object's animation clips.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Effects;

public sealed class FadeAndStartTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void Alpha_fade_writes_white_with_the_driven_alpha_on_a_copy_of_its_material_and_starts_at_a_random_roll()
    {
        var o = new SceneObject("glow");
        var r = o.AddComponent<MeshRenderer>();
        var shared = new Material("m", Color.Red, ShaderKind.Unlit);
        r.Material = shared;
        var fade = o.AddComponent<AlphaFade>();
        fade.alpha = 0.25f;
        mHost.Step();
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), r.Material.Color);
        Assert.Equal(Color.Red, shared.Color); // others using the template's material keep it
        Assert.NotEqual(0f, o.Transform.LocalEulerAngles.Z);

        ((IAnimatedValues)fade).SetAnimatedValue(AlphaFade.AlphaProperty, 0.75f);
        // The driven value reaches the material during a step, not when it is set.
        mHost.Step();
        Assert.Equal(0.75f, r.Material.Color.A);
    }

    [Fact]
    public void Random_start_puts_every_clip_somewhere_in_its_length_at_a_speed_from_one_to_one_and_a_half()
    {
        // A fixed seed makes the random draws repeat from run to run.
        Rand.Seed(7);
        var o = new SceneObject("flag");
        var ani = o.AddComponent<Hoofbeat.Platform.Animation>();
        for (var i = 0; i < 6; i++) ani.AddClip(new AnimationClip("c" + i, 2f, WrapMode.Loop, []));
        o.AddComponent<AniRandomStart>();
        mHost.Step();
        Assert.All(ani.States, s => Assert.InRange(s.Time, 0f, 2f));
        Assert.All(ani.States, s => Assert.InRange(s.Speed, 1f, 1.5f));
        // More than one speed among the six clips shows that speed is not drawn once for the whole
        // object.
        Assert.True(ani.States.Select(s => s.Speed).Distinct().Count() > 1);
    }
}
