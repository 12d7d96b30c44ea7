/*
 * Exercises the static helpers for messages, random numbers, sounds, instancing and digit grouping
 * on a bare headless host rather than the full game. The host is created for each test and
 * supplies the scene, clock, resources and log that the helpers work on. Tests register the small
 * assets they need and read the results back from the scene or the log.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Flow;

public sealed class HelperTests : IDisposable
{
    private readonly HeadlessHost mHost = new(seed: 7);

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Counts the messages that arrive. The tests name its methods in strings, so renaming one here
    /// means changing those strings too.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public int Hits;
        public object? Arg;
        public void Ping() => Hits++;
        public void PingWith(object? arg)
        {
            Hits++;
            Arg = arg;
        }
    }

    /// <summary>A chain root → 1 → 2 → 3 with a receiver on each level.</summary>
    private static Receiver[] Chain()
    {
        var levels = new Receiver[4];
        Transform? parent = null;
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = new SceneObject("level" + i, parent).AddComponent<Receiver>();
            parent = levels[i].Transform;
        }
        return levels;
    }

    private static int[] Hits(Receiver[] levels) => levels.Select(r => r.Hits).ToArray();

    /// <summary>
    /// Limit 1, for example, reaches the object itself and two levels below it, giving 1, 1, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 1, 0, 0, 0 })]
    [InlineData(0, new[] { 1, 1, 0, 0 })]
    [InlineData(1, new[] { 1, 1, 1, 0 })]
    [InlineData(2, new[] { 1, 1, 1, 1 })]
    public void Messages_reach_limit_plus_one_levels_below_the_object(int limit, int[] expected)
    {
        var util = Chain();
        Util.SendMessageRecursively(util[0].Owner, "Ping", limit);
        Assert.Equal(expected, Hits(util));

        var cmm = Chain();
        Cmm.SendMessageRecursively(cmm[0].Owner, "Ping", limit);
        // The two helpers differ only below zero in these cases: for -1, Util stops at the object
        // itself while Cmm still reaches one level down.
        Assert.Equal(limit < 0 ? [1, 1, 0, 0] : expected, Hits(cmm));
    }

    /// <summary>
    /// Unlike the version without an argument, limit 0 does not stop one level down but reaches all
    /// four.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 1, 0, 0, 0 })]
    [InlineData(0, new[] { 1, 1, 1, 1 })]
    public void A_message_with_an_argument_reaches_the_whole_tree_for_any_limit_from_zero(int limit, int[] expected)
    {
        var levels = Chain();
        Util.SendMessageRecursively(levels[0].Owner, "PingWith", 3, limit);
        Assert.Equal(expected, Hits(levels));
        Assert.Equal(3, levels[0].Arg);
    }

    [Fact]
    public void Dice_stay_in_range_and_hit_every_value()
    {
        // Six slots for the values 1 to 4: slots 0 and 5 catch a roll just outside the range, and
        // both bounds must be able to come up.
        var seen = new int[6];
        for (var i = 0; i < 4000; i++) seen[Util.IntRandom(1, 4)]++;
        Assert.Equal(0, seen[0] + seen[5]);
        // 4,000 rolls over four values average 1,000 each, with 200 allowed either way.
        Assert.All(seen[1..5], n => Assert.InRange(n, 800, 1200));

        Assert.Equal(3, Util.IntRandom(3, 3));
        for (var i = 0; i < 1000; i++)
        {
            Assert.False(Util.IsInPercent(0));
            Assert.True(Util.IsInPercent(100));
        }
        var hits = Enumerable.Range(0, 4000).Count(_ => Util.IsInPercent(40));
        // 40 percent of 4,000 is 1,600, with 150 allowed either way.
        Assert.InRange(hits, 1450, 1750);
    }

    [Fact]
    public void Sounds_at_once_play_on_voices_of_their_own_and_a_voice_is_used_again_once_its_sound_ends()
    {
        // 2,000 samples at 1,000 a second make a clip of two seconds.
        Resources.RegisterAsset("Sfx/sfxHelperTest", () => new AudioClip("sfxHelperTest", new float[2000], 1000));
        Util.PlaySound("sfxHelperTest", 1.2f, 1f, 0.5f);
        Util.PlaySound("sfxHelperTest");
        var voices = mHost.Engine.Roots.Where(o => o.Name == Util.AutoSoundName).Select(o => o.GetComponent<AudioSource>()!).ToList();
        Assert.Equal(2, voices.Count);
        Assert.Equal((0.5f, 1.2f, false), (voices[0].Volume, voices[0].Pitch, voices[0].Loop));
        // The delayed sound counts as playing while it still waits, which keeps the second sound
        // from taking its voice.
        Assert.All(voices, v => Assert.True(v.IsPlaying));

        // The delayed one ends after its second of delay and two of clip.
        mHost.StepSeconds(3.1f);
        Assert.All(voices, v => Assert.False(v.IsPlaying));
        Util.PlaySound("sfxHelperTest");
        // The third sound adds no object: there are still two voices, and just one of them is
        // playing.
        Assert.Equal(2, mHost.Engine.Roots.Count(o => o.Name == Util.AutoSoundName));
        Assert.Single(voices, v => v.IsPlaying);
    }

    [Fact]
    public void Missing_sounds_are_skipped_silently_and_missing_resources_are_logged()
    {
        Util.PlaySound("sfxNeverMade");
        Util.PlaySound(null);
        // A missing or null sound must not even create a voice object.
        Assert.Null(SceneObject.Find(Util.AutoSoundName));
        Assert.Empty(mHost.Log.Lines);

        Assert.Null(Util.InstantObj<Receiver>("Prefabs/NoSuchThing", null));
        Assert.Contains(mHost.Log.Lines, l => l.Message == "Failed resource asset: Prefabs/NoSuchThing");
    }

    [Fact]
    public void An_instance_sits_under_its_parent_with_an_identity_pose()
    {
        Resources.Register("Prefabs/HelperTest", () =>
        {
            // The template's pose is deliberately not identity, so the check below fails unless
            // instancing resets position and scale.
            var o = new SceneObject("x");
            o.Transform.LocalPosition = new Vector3(4, 5, 6);
            o.Transform.LocalScale = new Vector3(2, 2, 2);
            o.AddComponent<Receiver>();
            return o;
        });
        var parent = new SceneObject("parent");
        // With the parent away from the origin, a zero local position can't be confused with a
        // zero world position.
        parent.Transform.Position = new Vector3(1, 0, 0);

        var made = Util.InstantObj<Receiver>("Prefabs/HelperTest", parent.Transform)!;
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (made.Transform.LocalPosition, made.Transform.LocalScale));
        // The child has no receiver of its own, so the search has to climb to its parent.
        Assert.Same(made, Util.GetComponentInParentOrSelf<Receiver>(new SceneObject("child", made.Transform).Transform));
    }

    /// <summary>
    /// The values cover both sides of the first separator, and a minus sign, which takes no place
    /// in a group.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-12000, "-12,000")]
    public void Digits_are_grouped_by_three(long value, string expected) => Assert.Equal(expected, Util.GroupDigits(value));
}
