/*
 * Holds the clip name constants and the clips the models build to each other: the two sets must
 * match exactly, clips must last long enough and move, and source code must not spell the names as
 * text. Names are read by reflection from the classes paired with model keys in sModels, so a
 * constant added there is covered without touching the tests. The last two tests compare the
 * motion itself: stunts against each other, and the pet's gallop against the rider's.
 */
using System.Text.RegularExpressions;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Characters;

public sealed class ClipNameTests
{
    /// <summary>The names one of <see cref="Clips"/>' classes gives: its constants and its numbered series.</summary>
    private static List<string> Named(Type names) =>
    [
        .. names.GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!),
        .. names.GetFields().Where(f => f.FieldType == typeof(string[])).SelectMany(f => (string[])f.GetValue(null)!),
    ];

    /// <summary>
    /// A key other than "pet" or "hero" lands on the tracker's clips, so a model added to sModels
    /// needs an arm of its own here.
    /// </summary>
    private static IReadOnlyList<AnimationClip> Made(string model) =>
        model switch { "pet" => PetClips.All, "hero" => HeroClips.All, _ => TrackerClips.All };

    private static readonly (string Model, Type Names)[] sModels =
        [("pet", typeof(Clips.Pet)), ("hero", typeof(Clips.Hero)), ("tracker", typeof(Clips.Tracker))];

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var (model, names) in sModels)
        foreach (var n in Named(names))
            data.Add(model, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_named_clip_exists_and_moves(string model, string name)
    {
        var clip = Assert.Single(Made(model), c => c.Name == name);
        Assert.True(clip.Length >= 0.3f, $"{name} is {clip.Length} s");
        // A curve with one key holds a single value, so movement needs a curve with two keys or
        // more.
        Assert.Contains(clip.Curves, c => c.Curve.Keys.Count > 1);
    }

    [Fact]
    public void Each_model_makes_exactly_the_clips_named_for_it()
    {
        // Both sides are sorted, so the order of building is free, but a missing, extra or doubled
        // name on either side fails.
        foreach (var (model, names) in sModels)
            Assert.Equal(Named(names).Order(StringComparer.Ordinal), Made(model).Select(c => c.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Clips_are_named_only_through_the_constants()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Hoofbeat.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var known = sModels.SelectMany(m => Named(m.Names)).ToHashSet();
        // Matches a whole quoted word whose prefix is followed by a capital: "petRun" is caught,
        // "pets" is not. The check against the known names then lets through words that merely
        // look like clips.
        var literal = new Regex("\"((?:pet|hero|tracker|charac)[A-Z]\\w*)\"");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir.FullName, "src", "Hoofbeat"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || Path.GetFileName(file) == "Clips.cs") continue;
            foreach (Match m in literal.Matches(File.ReadAllText(file)))
                if (known.Contains(m.Groups[1].Value)) found.Add($"{Path.GetFileName(file)}: {m.Groups[1].Value}");
        }
        Assert.Empty(found);
    }

    [Fact]
    public void The_twelve_stunts_all_move_differently()
    {
        var stunts = Enumerable.Range(0, MD.stunt.Length).Select(i => HeroClips.All.Single(c => c.Name == Clips.Hero.Stunts[i])).ToArray();
        // Reduces a stunt to the text of its curve values halfway through, rounded to one decimal,
        // so stunts that differ by less than the rounding there count as the same.
        var mid = stunts.Select(s => string.Join(",", s.Curves.Select(c => MathF.Round(c.Curve.Evaluate(s.Length * 0.5f), 1)))).ToArray();
        Assert.Equal(mid.Length, mid.Distinct().Count());
    }

    [Fact]
    public void The_riders_gallop_and_the_pets_gallop_have_the_same_length_so_they_stay_in_step()
    {
        Assert.Equal(PetClips.All.Single(c => c.Name == Clips.Pet.Run).Length, HeroClips.All.Single(c => c.Name == Clips.Hero.Run).Length);
    }
}
