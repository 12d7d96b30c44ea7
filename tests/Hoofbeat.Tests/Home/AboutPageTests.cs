/*
 * Opens the settings' About tab by clicking through the real dialog, then reads its labels in each
 * language and measures the memory a steady frame takes. Every click is followed by half a second
 * of stepping, so the page is in place before it is read.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Run;

namespace Hoofbeat.Tests.Home;

public sealed class AboutPageTests : RunFixture
{
    private void Press(string name)
    {
        Click(name);
        StepReal(0.5f);
    }

    [Fact]
    public void About_names_the_version_and_each_licence_in_every_language_and_follows_a_language_change()
    {
        Press("btnOpenDlgSetting");
        Press("btnTab4");
        string?[] Page() => ["TxtAboutVersion", "TxtAboutCredits", "TxtAboutLicence0", "TxtAboutLicence1", "TxtAboutLicence2", "TxtAboutLicence3"];
        var english = Array.ConvertAll(Page(), n => Label(n!));
        Assert.Equal($"Hoofbeat, version {GameVersion.Current}", english[0]);
        Assert.Contains("zlib", english[2]);
        Assert.Contains("MIT", english[4]);
        Assert.Contains("Open Font License", english[5]);

        // The labels are read again after one step, with the page still open, so they must follow
        // the change without being reopened.
        foreach (var (lang, version) in new[] { (1, "版本"), (2, "版本") })
        {
            Lang.LoadLang(lang);
            Step();
            var shown = Array.ConvertAll(Page(), n => Label(n!));
            Assert.Equal($"Hoofbeat，{version} {GameVersion.Current}", shown[0]);
            Assert.All(shown, s => Assert.False(string.IsNullOrEmpty(s)));
            // The version line was compared exactly above. The others must differ from all the
            // English texts, which catches a label left untranslated.
            Assert.All(shown.Skip(1), s => Assert.DoesNotContain(s, english));
        }
    }

    [Fact]
    public void A_steady_frame_with_the_about_page_open_allocates_nothing()
    {
        Press("btnOpenDlgSetting");
        Press("btnTab4");
        // These frames let one-off work from opening the page finish before the counter is read.
        Host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(300);
        Assert.Equal(0.0, (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0);
    }
}
