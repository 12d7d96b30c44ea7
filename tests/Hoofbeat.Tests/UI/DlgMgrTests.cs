/*
 * Calls the settings handler directly with pairs of control name and value, and checks the volumes
 * in GD, their copies in the store and the number of saves.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.UI;

public sealed class DlgMgrTests : IDisposable
{
    private readonly GameFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void The_settings_handler_stores_each_volume_and_saves_every_time()
    {
        Assert.True(mGame.StepUntilHome());
        var mgr = DlgMgr.MInst!;
        var store = (MemoryPreferenceStore)mGame.Store;
        // Booting may have saved already, so saves are counted from here.
        var flushes = store.FlushCount;

        mgr.DlgSettingManager(new[] { "MusicScroll", "0.25" });
        mgr.DlgSettingManager(new[] { "SoundScroll", "0.5" });
        Assert.Equal((0.25f, 0.5f), (GD.dtBgmVolum, GD.dtSfxVolum));
        Assert.Equal((0.25f, 0.5f), (store.GetFloat("dtBgmVolum"), store.GetFloat("dtSfxVolum")));

        // An unknown name, a value that is no number and null leave both volumes as they are, yet
        // each still saves: two good calls and three of these make five.
        mgr.DlgSettingManager(new[] { "LangScroll", "0.9" });
        mgr.DlgSettingManager(new[] { "MusicScroll", "loud" });
        mgr.DlgSettingManager(null);
        Assert.Equal((0.25f, 0.5f), (GD.dtBgmVolum, GD.dtSfxVolum));
        Assert.Equal(flushes + 5, store.FlushCount);
    }
}
