/*
 * Tests calling methods by name on one object, up through its parents or down through its
 * children. Each node carries an Ear that adds its name to the static sHeard, so the list shows
 * who was reached and in which order. The constructor clears the list and builds the same tree for
 * each test.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class MessageTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private static readonly List<string> sHeard = new();

    public void Dispose() => mHost.Dispose();

    private sealed class Ear : Behaviour
    {
        public void Hear() => sHeard.Add(Name);
        public void Count(int n) => sHeard.Add($"{Name}:{n}");
    }

    // root
    // ├── a
    // │   └── a1
    // │       └── a11
    // └── b (inactive)
    //     └── b1
    private readonly SceneObject mRoot, mA, mA1, mA11, mB, mB1;

    public MessageTests()
    {
        sHeard.Clear();
        mRoot = Node("root", null);
        mA = Node("a", mRoot);
        mA1 = Node("a1", mA);
        mA11 = Node("a11", mA1);
        mB = Node("b", mRoot);
        mB1 = Node("b1", mB);
        // Makes b1 inactive as well, through its parent, although its own flag is not touched.
        mB.SetActive(false);
    }

    private static SceneObject Node(string name, SceneObject? parent)
    {
        var o = new SceneObject(name, parent?.Transform);
        o.AddComponent<Ear>();
        return o;
    }

    private SceneObject ByName(string name) =>
        new[] { mRoot, mA, mA1, mA11, mB, mB1 }.Single(o => o.Name == name);

    /// <summary>
    /// Depth matters for broadcasts only: 0 reaches the target alone, 1 adds its children, 2 their
    /// children. Going upwards from b1 skips the inactive b1 and b but still arrives at root. An
    /// empty expected text means nobody heard the message.
    /// </summary>
    [Theory]
    [InlineData("send", "a1", 0, "a1")]
    [InlineData("send", "b1", 0, "")]
    [InlineData("upwards", "a11", 0, "a11 a1 a root")]
    [InlineData("upwards", "b1", 0, "root")]
    [InlineData("broadcast", "root", 0, "root")]
    [InlineData("broadcast", "root", 1, "root a")]
    [InlineData("broadcast", "root", 2, "root a a1")]
    [InlineData("broadcast", "root", int.MaxValue, "root a a1 a11")]
    [InlineData("broadcast", "a1", 5, "a1 a11")]
    public void Messages_reach_active_objects_within_their_depth(string how, string from, int depth, string expected)
    {
        var target = ByName(from);
        switch (how)
        {
            case "send": target.SendMessage("Hear"); break;
            case "upwards": target.SendMessageUpwards("Hear"); break;
            default: target.BroadcastMessage("Hear", null, depth); break;
        }
        Assert.Equal(expected, string.Join(' ', sHeard));
    }

    [Fact]
    public void No_receiver_is_fine_and_a_wrong_argument_is_logged_not_thrown()
    {
        mRoot.BroadcastMessage("NobodyHasThis");
        mA.SendMessage("Count", 3);
        mA.SendMessage("Count", "three");
        mA.SendMessage("Count");
        // The text argument does not fit the int parameter, so that call is logged and skipped.
        // With no argument the method still runs and gets 0.
        Assert.Equal(["a:3", "a:0"], sHeard);
        Assert.Single(mHost.Log.Errors, e => e.Contains("Count") && e.Contains("String"));
    }
}
