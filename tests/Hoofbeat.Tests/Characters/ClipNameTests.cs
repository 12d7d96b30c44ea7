using System.Text.RegularExpressions;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Characters;

public sealed class ClipNameTests
{
    private static IEnumerable<string> Numbered(string prefix, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(i => prefix + i);

    public static readonly string[] PetNames =
    [
        "petRun", "petLand", "petFall", "petStumble", "petDrop", "petMoveRight", "petMoveLeft", "petJump", "petLower",
        "petJumpSkill", "petFly", "petMount", "petLie", "petLieIdle", "petSitIdle", "petStandIdle", "petSitUp", "petSitDown",
        "petStand", "petStrokeNeck1", "petStrokeNeck2", "petStrokeBody1", "petStrokeBody2", "petStrokeLeg1", "petStrokeLeg2",
        "petStandEat", "petSitEat", "petLieEat", .. Numbered("petRest", 0, 5),
    ];

    public static readonly string[] HeroNames =
    [
        "heroRun", "heroLand", "heroFall", "heroStumble", "heroDropBegin", "heroDropEnd", "heroMoveRight", "heroMoveLeft",
        "heroJump", "heroLower", "heroSaluteLeft", "heroSaluteRight", "heroFly", "heroSpring", "heroMount", "heroSaddleIdle", "heroGeeho",
        "heroLookback", "heroIdleSlogan", "heroStrokeSlogan", "characAppear", "heroIdle", .. Numbered("heroRunSkill", 1, 4),
        .. Numbered("heroStunt", 0, MD.stunt.Length - 1), .. Numbered("heroRestSlogan", 0, 3), .. Numbered("heroRest", 0, 5),
    ];

    public static readonly string[] TrackerNames = ["trackerRun", "trackerDropEnd", "trackerJump", "trackerLower"];

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var n in PetNames) data.Add("pet", n);
        foreach (var n in HeroNames) data.Add("hero", n);
        foreach (var n in TrackerNames) data.Add("tracker", n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_clip_the_game_plays_exists_and_moves(string model, string name)
    {
        var clips = model switch { "pet" => PetClips.All, "hero" => HeroClips.All, _ => TrackerClips.All };
        var clip = Assert.Single(clips, c => c.Name == name);
        Assert.True(clip.Length >= 0.3f, $"{name} is {clip.Length} s");
        Assert.Contains(clip.Curves, c => c.Curve.Keys.Count > 1);
    }

    /// <summary>Clip names given to animation calls anywhere in the game's code.</summary>
    private static IEnumerable<string> NamesInCode()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Hoofbeat.slnx"))) dir = dir.Parent;
        if (dir is null) yield break;
        var call = new Regex("(?:Play|CrossFade|PlayQueued|CrossFadeQueued|IsPlaying|Stop)\\(\"([A-Za-z]\\w*)\"|\\[\"((?:pet|hero|tracker|charac)\\w*)\"\\]");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir.FullName, "src", "Hoofbeat"), "*.cs", SearchOption.AllDirectories))
        foreach (Match m in call.Matches(File.ReadAllText(file)))
            yield return m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value;
    }

    [Fact]
    public void Every_clip_name_the_code_plays_exists_on_the_model_that_plays_it()
    {
        var names = NamesInCode().Distinct().ToList();
        Assert.Contains("petRun", names);
        foreach (var name in names)
        {
            IReadOnlyList<AnimationClip>? clips = name.StartsWith("pet", StringComparison.Ordinal) ? PetClips.All
                : name.StartsWith("hero", StringComparison.Ordinal) || name.StartsWith("charac", StringComparison.Ordinal) ? HeroClips.All
                : name.StartsWith("tracker", StringComparison.Ordinal) ? TrackerClips.All : null;
            if (clips is null) continue;
            Assert.True(clips.Any(c => c.Name == name), name);
        }
    }

    [Fact]
    public void The_twelve_stunts_all_move_differently()
    {
        var stunts = Enumerable.Range(0, MD.stunt.Length).Select(i => HeroClips.All.Single(c => c.Name == "heroStunt" + i)).ToArray();
        var mid = stunts.Select(s => string.Join(",", s.Curves.Select(c => MathF.Round(c.Curve.Evaluate(s.Length * 0.5f), 1)))).ToArray();
        Assert.Equal(mid.Length, mid.Distinct().Count());
    }

    [Fact]
    public void The_riders_gallop_and_the_pets_gallop_have_the_same_length_so_they_stay_in_step()
    {
        Assert.Equal(PetClips.All.Single(c => c.Name == "petRun").Length, HeroClips.All.Single(c => c.Name == "heroRun").Length);
    }
}
