/*
 * Checks how templates, assets and scenes are found by path and what a failed lookup leaves
 * behind. Factories are registered under a path and run when it is asked for, while an unknown
 * path logs an error and yields null instead of throwing. The host supplies both the engine and
 * the error log that the tests read.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class ResourceTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void A_missing_resource_is_logged_and_yields_none()
    {
        Assert.Null(Resources.Instantiate("Prefabs/Nope/pfMissing"));
        Assert.Null(Resources.Load<TextAsset>("Lang/missing_xx"));
        // A missing scene is reported in the same form as a missing asset, and the list below also
        // fixes the order of the three errors.
        mHost.Engine.LoadScene("scnMissing");
        Assert.Equal(
            ["Failed resource asset: Prefabs/Nope/pfMissing", "Failed resource asset: Lang/missing_xx",
             "Failed resource asset: scnMissing"], mHost.Log.Errors);
    }

    [Fact]
    public void A_resource_of_another_type_is_logged_and_yields_none()
    {
        Resources.RegisterAsset("Test/aNumberBox", () => new object());
        Assert.Null(Resources.Load<TextAsset>("Test/aNumberBox"));
        // Only the start of the message is compared, which leaves its remaining text free to
        // change.
        Assert.Single(mHost.Log.Errors, e => e.StartsWith("Failed resource asset: Test/aNumberBox", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_instance_is_a_fresh_tree_named_after_the_template()
    {
        Resources.Register("Prefabs/Test/pfBox", () =>
        {
            var root = new SceneObject("built");
            _ = new SceneObject("lid", root.Transform);
            return root;
        });
        var parent = new SceneObject("holder");
        var a = Resources.Instantiate("Prefabs/Test/pfBox", parent.Transform)!;
        var b = Resources.Instantiate("Prefabs/Test/pfBox")!;
        // The name comes from the last part of the path, "pfBox", and replaces the "built" given
        // by the factory.
        Assert.Equal(("pfBox", "pfBox"), (a.Name, b.Name));
        Assert.NotSame(a.Transform.Find("lid"), b.Transform.Find("lid"));
        Assert.Same(parent.Transform, a.Transform.Parent);
    }

    [Fact]
    public void A_scene_load_replaces_the_objects_except_those_kept()
    {
        Scenes.Register("scnTestA", () => _ = new SceneObject("fromA"));
        var kept = new SceneObject("kept");
        var dropped = new SceneObject("dropped");
        // Must come before the scene is loaded, because "dropped" is already gone when Boot
        // returns.
        mHost.Engine.KeepAcrossScenes(kept);
        mHost.Boot("scnTestA");
        Assert.True(kept != null);
        Assert.True(dropped == null);
        Assert.NotNull(SceneObject.Find("fromA"));
        Assert.Equal("scnTestA", mHost.Engine.SceneName);
    }
}
