/*
 * Plays the feed and hp effects on a headless host and checks their placement, look, clean-up and
 * memory use, then inspects the pixels of their textures. The constructor registers the templates,
 * which has to come before Resources.Instantiate, and sets up a main camera in the home pose for
 * the sprites to turn to. GameMgr.playerTr is static and decides where an effect appears, so it is
 * cleared before and after each test.
 */
using System.Globalization;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Effects;

public sealed class EffectTemplateTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public EffectTemplateTests()
    {
        GameMgr.playerTr = null;
        EffectTemplates.Register();
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.IsMain = true;
        cam.Transform.Position = CamMgr.mCamEffHomePos;
        cam.Transform.Rotation = CamMgr.mCamEffHomeRot;
        mHost.Step();
    }

    public void Dispose()
    {
        GameMgr.playerTr = null;
        mHost.Dispose();
    }

    private int Objects()
    {
        var n = 0;
        foreach (var r in mHost.Engine.Roots) n += Count(r.Transform);
        return n;
    }

    private static int Count(Transform t)
    {
        // A destroyed object is not counted, but its children are still visited, so a live child
        // below it would show up.
        var n = t.Owner.IsDestroyed ? 0 : 1;
        for (var i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    [Theory]
    [InlineData(EffectTemplates.FeedPath)]
    [InlineData(EffectTemplates.HpUpPath)]
    public void An_effect_shows_textured_sprites_then_removes_every_object_it_made(string path)
    {
        // Taken before the effect exists, so that the final count can be held against it.
        var before = Objects();
        var fx = Resources.Instantiate(path)!;
        // Early enough to catch the sprites partway through, while they are shown and partly
        // transparent.
        mHost.StepSeconds(0.3f);
        var shown = fx.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, r => Assert.NotNull(r.Material.MainTexture));
        Assert.All(shown, r => Assert.True(r.Material.Color.A < 1f));

        mHost.StepSeconds(3f);
        Assert.True(fx.IsDestroyed);
        // Covers objects the effect may have placed outside its own root, which the check on fx
        // would miss.
        Assert.Equal(before, Objects());
        Assert.Empty(mHost.Log.Errors);
    }

    [Fact]
    public void Effects_made_without_a_parent_go_to_the_pet_and_sprites_face_the_camera()
    {
        var pet = new SceneObject("pet");
        pet.Transform.Position = new Vector3(1.6f, 0f, 40f);
        GameMgr.playerTr = pet.Transform;
        var feed = Resources.Instantiate(EffectTemplates.FeedPath)!;
        // Checked before any frame runs, so the position must be set on creation; without a player
        // the effect stays at the origin.
        Assert.Equal(pet.Transform.Position + EffectModels.MouthOffset, feed.Transform.Position);
        GameMgr.playerTr = null;
        var alone = Resources.Instantiate(EffectTemplates.HpUpPath)!;
        Assert.Equal(Vector3.Zero, alone.Transform.Position);

        mHost.StepSeconds(0.3f);
        var camBack = -Camera.Main!.Transform.Forward;
        foreach (var r in feed.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled))
        {
            // The visible side of a sprite faces its local -Z. Turned into world space, it must
            // point back at the camera to within about 8 degrees, the angle whose cosine is 0.99.
            var normal = Vector3.Transform(-Vector3.UnitZ, r.Transform.Rotation);
            Assert.True(Vector3.Dot(normal, camBack) > 0.99f, r.Name);
        }
    }

    [Fact]
    public void A_playing_effect_allocates_nothing_per_frame()
    {
        Resources.Instantiate(EffectTemplates.FeedPath);
        Resources.Instantiate(EffectTemplates.HpUpPath);
        // A few frames run first so that one-time allocations at the start stay out of the
        // measurement, which covers the calling thread alone.
        mHost.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        mHost.Step(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Every_texture_of_the_effects_is_painted_with_some_see_through_and_some_solid_pixels()
    {
        var names = new List<string> { EffectTextures.Glow, EffectTextures.Sparkle, EffectTextures.Heart, EffectTextures.Plus, EffectTextures.Carrot };
        for (var i = 0; i < EffectTextures.SeriesFrames; i++)
        {
            // Series frames carry a two-digit suffix, so frame 3 ends in 03.
            names.Add(EffectTextures.Flash + i.ToString("00", CultureInfo.InvariantCulture));
            names.Add(EffectTextures.Ring + i.ToString("00", CultureInfo.InvariantCulture));
        }
        foreach (var name in names)
        {
            var tx = EffectTextures.Load(name);
            Assert.True(tx is not null, name);
            // The low byte of a pixel is its alpha: 0 is fully clear, and above 0x10 counts as
            // visible.
            Assert.True(tx!.Pixels.Any(p => (p & 0xFF) == 0), name + " has no clear pixel");
            Assert.True(tx.Pixels.Any(p => (p & 0xFF) > 0x10), name + " is all but clear");
        }
    }
}
