using System.Text.RegularExpressions;
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Characters;

public sealed class SoundTests
{
    public SoundTests() => SoundTemplates.Register();

    // Sounds played from data (clip events, tables) as well as from code.
    private static readonly string[] sNamedSounds =
    [
        "sfxAppluse", "sfxBelch", "sfxChangeLane", "sfxCoin", "sfxDlgClose", "sfxDlgOpen", "sfxDropCoin", "sfxHit", "sfxHorse",
        "sfxHorseCrying", "sfxJump", "sfxJumpEnd", "sfxNewRecord", "sfxRoll", "sfxSayDeath", "sfxSayGiddyup", "sfxSayWee",
        "sfxSayWoohoo", "sfxSayWuh", "sfxSayYay", "sfxSayYipee", "sfxShield", "sfxSloganPut", "sfxTap", "sfxTrackerLaughter",
        "sfxTrackerSay", "sfxTrumpbet", "msgOpen",
    ];

    /// <summary>Every "sfx…" literal in the game's code, so a sound someone plays is never missing.</summary>
    private static IEnumerable<string> NamesInCode()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Hoofbeat.slnx"))) dir = dir.Parent;
        if (dir is null) yield break;
        var pattern = new Regex("\"(sfx[A-Z][A-Za-z]*)\"");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(dir.FullName, "src", "Hoofbeat"), "*.cs", SearchOption.AllDirectories))
        foreach (Match m in pattern.Matches(File.ReadAllText(file)))
            yield return m.Groups[1].Value;
    }

    [Fact]
    public void Every_sound_the_game_plays_is_a_short_audible_clip()
    {
        using var host = new HeadlessHost();
        var inCode = NamesInCode().ToList();
        Assert.Contains("sfxCoin", inCode);
        var names = sNamedSounds.Concat(inCode).Distinct().ToList();
        foreach (var name in names)
        {
            var clip = Resources.TryLoad<AudioClip>(SoundTemplates.SfxPrefix + name);
            Assert.True(clip is not null, name);
            Assert.InRange(clip.Length, 0.05f, 2.5f);
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
        }
    }

    [Fact]
    public void The_run_loop_and_the_music_join_their_ends_without_a_click()
    {
        using var host = new HeadlessHost();
        foreach (var path in new[] { SoundTemplates.RunLoopPath, GameScenes.MusicPath })
        {
            var clip = Resources.Load<AudioClip>(path)!;
            Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 0.05f, path);
        }
        Assert.InRange(Resources.Load<AudioClip>(GameScenes.MusicPath)!.Length, 10f, 30f);
    }
}
