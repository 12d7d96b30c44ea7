/*
 * Plays the home screen over a real file store whose disk can be made to fail, once with direct
 * and once with background writes. Three feedings follow one another: the first fails and shows a
 * notice, the second fails silently, and the third is written. A second store then opens the file
 * to prove that nothing was lost.
 */
using Hoofbeat.Platform;
using Hoofbeat.Tests.Platform;

namespace Hoofbeat.Tests.Data;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly string mDir = Directory.CreateTempSubdirectory("hoofbeat-notice-").FullName;

    public void Dispose() => Directory.Delete(mDir, true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_on_a_full_disk_shows_its_cause_once_and_the_next_save_that_fits_keeps_everything(bool background)
    {
        var path = Path.Combine(mDir, "prefs.dat");
        // Error number 28 means no space left on the device, which is the cause the notice has to
        // name.
        var disk = new FaultySteps(-1, crash: false, errno: 28);
        using var store = new FilePreferenceStore(path, disk, background);
        using var game = new GameFixture(store);
        Assert.True(game.StepUntilHome());
        var host = game.Host;
        host.StepSeconds(1f);
        Assert.True(host.Click("btnOpenDlgHp"));
        host.StepSeconds(1f);
        // A write in the background is done some frames later; the notice follows when it is.
        void Feed()
        {
            Assert.True(host.Click("btnFood"));
            host.Step();
            store.WaitForWrites();
            host.StepSeconds(1f);
        }

        // Earlier writes must finish first, or the armed failure could hit one of them instead of
        // the feeding's own write.
        store.WaitForWrites();
        disk.FailNextWrite();
        Feed();
        Assert.Equal("Progress could not be saved: the disk is full", host.LabelText("TxtMission"));
        Assert.Equal("Not saved", host.LabelText("TxtTitle"));
        Assert.True(host.IsVisible("TxtMission"));

        // The first notice has to expire here; otherwise the check after the second failure could
        // not tell an old notice from a new one.
        host.StepSeconds(DlgNtf.LifeTime);
        Assert.Null(host.FindControl("TxtMission"));
        disk.FailNextWrite();
        Feed();
        Assert.Null(host.FindControl("TxtMission"));

        Feed();
        var saved = new FilePreferenceStore(path);
        saved.SetEncryptionKey(StoreKey.ForThisMachine());
        // Three feedings take the starting 50 food to 47 and the starting 2 HP to 62, 20 at a
        // time. The two feedings whose saves failed are therefore included in the third save.
        Assert.Equal((62, 47), (saved.GetInt("dtPetHp"), saved.GetInt("dtFoodCnt")));
        Assert.Equal(2, game.Log.Errors.Count(e => e.Contains("Saved data not written")));
    }
}
