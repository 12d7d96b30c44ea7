/*
 * Checks the game's sounds in three ways: the names in Sfx match the built effects, the clips have
 * a sensible length and loudness, and looping clips join cleanly. A scan of the source files also
 * looks for sound names written as text. The constructor registers the sound templates, and tests
 * that load clips start a HeadlessHost first.
 */
using System.Text.RegularExpressions;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Characters;

public sealed class SoundTests
{
    public SoundTests() => SoundTemplates.Register();

    /// <summary>Every name of <see cref="Sfx"/>.</summary>
    private static List<string> Named() =>
        typeof(Sfx).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();

    /// <summary>Sound names written out as text in the code instead of through <see cref="Sfx"/>.</summary>
    private static IEnumerable<string> LiteralsInCode()
    {
        // Being an iterator, the method does nothing until its result is enumerated; the folder
        // search and its assertion run then.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Hoofbeat.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var pattern = new Regex("\"(sfx[A-Z][A-Za-z]*)\"");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir.FullName, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || Path.GetFileName(file) == "Sfx.cs") continue;
            foreach (Match m in pattern.Matches(File.ReadAllText(file))) yield return $"{Path.GetFileName(file)}: {m.Groups[1].Value}";
        }
    }

    [Fact]
    public void Every_named_sound_is_a_short_audible_clip()
    {
        using var host = new HeadlessHost();
        var names = Named();
        Assert.Equal(names.Order(StringComparer.Ordinal), SoundEffects.All.Keys.Order(StringComparer.Ordinal));
        foreach (var name in names)
        {
            var clip = Resources.TryLoad<AudioClip>(SoundTemplates.SfxPrefix + name);
            Assert.True(clip is not null, name);
            Assert.InRange(clip.Length, 0.05f, 2.5f);
            // The peak is the largest sample regardless of sign: below 0.3 counts as too quiet,
            // above 1 is past full scale.
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
        }
    }

    // The platform's buttons click with the game's tap; everything else names its sound through Sfx.
    [Fact]
    public void Sounds_are_named_only_through_the_constants()
    {
        // The whole list is compared, so a second literal fails the test, and so does the loss of
        // this one.
        Assert.Equal(["UIButton.cs: " + Sfx.Tap], LiteralsInCode());
    }

    [Fact]
    public void The_run_loop_and_the_music_join_their_ends_without_a_click()
    {
        using var host = new HeadlessHost();
        foreach (var path in new[] { SoundTemplates.RunLoopPath, GameScenes.MusicPath })
        {
            var clip = Resources.Load<AudioClip>(path)!;
            // In a loop the first sample follows the last, and a large jump between them is heard
            // as a click.
            Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 0.05f, path);
        }
        Assert.InRange(Resources.Load<AudioClip>(GameScenes.MusicPath)!.Length, 10f, 30f);
    }
}
