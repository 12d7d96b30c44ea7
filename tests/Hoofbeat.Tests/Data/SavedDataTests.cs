/*
 * Tests how GD reads and writes the player's progress through a preference store: defaults, key
 * names, damaged values, a load that fails midway, and the choice of language. GD is static, so a
 * process start is imitated by resetting the statics and building a new host, while mStore lives
 * on and carries the saved values across. Most tests seed the store, call GD.Load, and then
 * compare GD's fields or a snapshot of the store. The rest check the start of a run, the choice of
 * stunt and the mapping of locales.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Data;

public sealed class SavedDataTests : IDisposable
{
    private readonly MemoryPreferenceStore mStore = new();
    private HeadlessHost mHost;

    public SavedDataTests() => mHost = NewProcess(mStore);

    public void Dispose() => mHost.Dispose();

    /// <summary>A new process over the same store: fresh static state, nothing loaded.</summary>
    private static HeadlessHost NewProcess(IPreferenceStore store, string systemLanguage = "en-US")
    {
        GameFixture.ResetStatics();
        return new HeadlessHost(store, new HeadlessApp(systemLanguage));
    }

    private void Restart(string systemLanguage = "en-US")
    {
        // The old host is disposed before the statics are reset and the next host is built, so two
        // hosts do not overlap.
        mHost.Dispose();
        mHost = NewProcess(mStore, systemLanguage);
    }

    [Fact]
    public void A_fresh_install_starts_with_the_starter_values()
    {
        GD.Load();

        Assert.Equal((500, 3, 50, 10, 1, 2), (GD.dtCoins, GD.dtGems, GD.dtFoodCnt, GD.dtSuperFoodCnt, GD.dtLevel, GD.dtPetHp));
        // In a stunt slot, -1 means that no stunt is chosen.
        Assert.Equal([0, -1, -1], GD.dtStuntIdxs);
        Assert.Equal((0, 0, 0), (GD.dtPetIdx, GD.dtHeroIdx, GD.dtHeroInfos[0].clothIdx));
        Assert.Equal((1f, 1f, 100), (GD.dtBgmVolum, GD.dtSfxVolum, GD.dtVer));
        Assert.Equal((12, 5, 13), (GD.dtStuntInfos.Count, GD.dtPetInfos.Count, GD.dtHeroInfos.Count));
        Assert.Equal([0], Owned(GD.dtStuntInfos.Select(s => s.bought)));
        Assert.Equal([0], Owned(GD.dtPetInfos.Select(p => p.bought)));
        // The clothes of all heroes are flattened into one list, so a lone 0 means the first
        // hero's first outfit and nothing else.
        Assert.Equal([0], Owned(GD.dtHeroInfos.SelectMany(h => h.bought)));
        Assert.Equal(200, GD.targetHp);
    }

    /// <summary>
    /// Turns flags into the positions of the true ones: true, false, true becomes 0, 2.
    /// </summary>
    private static int[] Owned(IEnumerable<bool> flags) => flags.Select((b, i) => b ? i : -1).Where(i => i >= 0).ToArray();

    [Fact]
    public void Save_writes_every_value_under_its_key_and_a_new_process_reads_them_back()
    {
        GD.Load();
        GD.dtTutorialedGame = true;
        GD.dtBgmVolum = 0.25f;
        GD.dtCoins = 123456;
        GD.dtGems = 77;
        GD.dtHeadSartCnt = 4;
        GD.dtScore = 98765;
        GD.dtReveiwed = true;
        GD.dtStuntInfos[11].bought = true;
        GD.dtStuntIdxs[2] = 11;
        GD.dtPetInfos[3].bought = true;
        GD.dtPetIdx = 3;
        GD.dtHeroInfos[2].bought[1] = true;
        GD.dtHeroInfos[2].clothIdx = 1;
        GD.dtHeroIdx = 2;
        GD.Save();

        var saved = mStore.Snapshot();
        // One save flushes once, however many values it writes.
        Assert.Equal(1, mStore.FlushCount);
        // Purchase keys are built from a prefix and the item's name, and for clothes also the
        // outfit's index: hero 2, outfit 1 is "chaConan Reed1". Changing a name or prefix would
        // leave purchases in existing saves unread.
        Assert.Equal(PrefValue.Of(true), saved["stuntboughtedI'm KKKing"]);
        Assert.Equal(PrefValue.Of(true), saved["chaJack0"]);
        Assert.Equal(PrefValue.Of(true), saved["chaConan Reed1"]);
        Assert.Equal(PrefValue.Of(1), saved["chaClochIDConan Reed"]);
        Assert.Equal(PrefValue.Of(true), saved["petboughtedSpirit"]);
        Assert.Equal(PrefValue.Of(11), saved["stuntIdx2"]);
        Assert.Equal(PrefValue.Of(3), saved["petIdx"]);
        Assert.Equal(PrefValue.Of(2), saved["characterIdx"]);
        Assert.Equal(PrefValue.Of(0.25f), saved["dtBgmVolum"]);
        Assert.Equal(PrefValue.Of(4), saved["dtHeadSartCnt"]);
        Assert.Equal(PrefValue.Of(0), saved["dtLangIdx"]);

        Restart();
        GD.Load();
        // dtTutorialedHome was left alone before the save, so it must come back false; this
        // catches a mix-up with the two flags that were set.
        Assert.True(GD.dtTutorialedGame && GD.dtReveiwed && !GD.dtTutorialedHome);
        Assert.Equal((0.25f, 123456, 77, 4, 98765), (GD.dtBgmVolum, GD.dtCoins, GD.dtGems, GD.dtHeadSartCnt, GD.dtScore));
        Assert.True(GD.dtStuntInfos[11].bought && GD.dtPetInfos[3].bought && GD.dtHeroInfos[2].bought[1]);
        Assert.Equal([0, -1, 11], GD.dtStuntIdxs);
        Assert.Equal((3, 2, 1), (GD.dtPetIdx, GD.dtHeroIdx, GD.dtHeroInfos[2].clothIdx));
        // The target follows the selected pet: 320 for pet 3, against 200 for pet 0 on a fresh
        // install.
        Assert.Equal(320, GD.targetHp);
    }

    /// <summary>
    /// Saving is refused until a load has run, since GD would otherwise put its unloaded values
    /// over the player's stored progress.
    /// </summary>
    [Fact]
    public void Save_before_load_writes_nothing()
    {
        GD.dtCoins = 1;
        GD.Save();
        Assert.Empty(mStore.Snapshot());
        Assert.Equal(0, mStore.FlushCount);
    }

    /// <summary>
    /// The result depends on the order in which GD reads its keys. Coins come before the failing
    /// gems and keep the stored 9000; the level comes after them and stays at its default 1,
    /// although 6 is stored.
    /// </summary>
    [Fact]
    public void A_failing_load_keeps_what_was_read_leaves_the_rest_at_defaults_and_protects_the_save()
    {
        mStore.SetBool("dtTutorialedHome", true);
        mStore.SetInt("dtCoins", 9000);
        mStore.SetInt("dtLevel", 6);
        var failing = new FailingStore("dtGems");
        // Inner is filled directly, value by value. The seeds are ints and bools, so two branches
        // are enough.
        foreach (var (key, value) in mStore.Snapshot())
            if (value.Kind == PrefKind.Int) failing.Inner.SetInt(key, value.Int);
            else failing.Inner.SetBool(key, value.Bool);
        mHost.Dispose();
        mHost = NewProcess(failing);

        Assert.Throws<InvalidDataException>(GD.Load);
        // The second call must return without throwing, which shows that a failed load still
        // counts as done and is not tried again.
        GD.Load();
        Assert.True(GD.loaded);
        Assert.True(GD.dtTutorialedHome);
        Assert.Equal((9000, 3, 1), (GD.dtCoins, GD.dtGems, GD.dtLevel));
        Assert.Equal(13, GD.dtHeroInfos.Count);

        GD.Save();
        // The level in memory is 1 now, so a save that went through would overwrite the stored 6.
        // The save must be skipped as a whole, with no flush.
        Assert.Equal(PrefValue.Of(6), failing.Inner.Snapshot()["dtLevel"]);
        Assert.Equal(0, failing.Inner.FlushCount);
    }

    [Fact]
    public void A_save_from_before_the_desktop_settings_loads_them_at_their_defaults()
    {
        mStore.SetInt("dtCoins", 777);
        mStore.SetFloat("dtBgmVolum", 0.3f);
        GD.Load();
        Assert.Equal(777, GD.dtCoins);
        Assert.Equal((false, 1280, 720, true), (GD.dtFullScreen, GD.dtWindowWidth, GD.dtWindowHeight, GD.dtPauseOnFocusLoss));
        Assert.True(KeyBindings.IsDefault);
        Assert.Equal((false, 1280, 720), GD.PeekWindow(mStore));
        GD.dtWindowWidth = 1600;
        GD.dtWindowHeight = 900;
        GD.dtFullScreen = true;
        GD.Save();
        Restart();
        // GD.Load has not run since the restart, so the window settings can be read from the store
        // before the rest is loaded.
        Assert.Equal((true, 1600, 900), GD.PeekWindow(mStore));
    }

    /// <summary>
    /// NaN needs its own row because it compares false with both ends of a range and slips through
    /// a plain "below or above" test.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 2f)]
    [InlineData(-0.5f, float.PositiveInfinity)]
    public void A_stored_volume_that_is_no_volume_falls_back_alone(float music, float sound)
    {
        mStore.SetFloat("dtBgmVolum", music);
        mStore.SetFloat("dtSfxVolum", sound);
        mStore.SetInt("dtWindowWidth", 20);
        mStore.SetInt("dtGems", 42);
        GD.Load();
        Assert.Equal((1f, 1f, 1280, 42), (GD.dtBgmVolum, GD.dtSfxVolum, GD.dtWindowWidth, GD.dtGems));
        // One log line is expected for each of the two volumes and one for the window width of 20.
        // The gems are valid and keep their 42, so one bad value does not spoil the others.
        Assert.Equal(3, mHost.Log.Lines.Count(l => l.Message.StartsWith("Saved ", StringComparison.Ordinal)));
        Assert.Equal((false, 1280, 720), GD.PeekWindow(mStore));
    }

    /// <summary>
    /// With 5 pets and 12 stunts, pet 9 and stunt 12 lie just outside or beyond their lists, and
    /// hero -4 lies below its own. Slot 2 holds 8, which is in range, and keeps it with the
    /// purchase flag seeded below.
    /// </summary>
    [Fact]
    public void Damaged_selection_indices_fall_back_to_the_free_items()
    {
        mStore.SetInt("petIdx", 9);
        mStore.SetInt("characterIdx", -4);
        mStore.SetInt("stuntIdx1", 12);
        mStore.SetInt("stuntIdx2", 8);
        mStore.SetBool("stuntboughtedI wanna Fly", true);
        GD.Load();
        Assert.Equal((0, 0), (GD.dtPetIdx, GD.dtHeroIdx));
        Assert.Equal([0, -1, 8], GD.dtStuntIdxs);
        Assert.Contains(mHost.Log.Lines, l => l.Message.Contains("petIdx = 9"));
    }

    [Fact]
    public void A_run_costs_the_pet_ten_hp_and_starts_at_the_pets_multiplier_plus_the_level()
    {
        GD.Load();
        GD.dtPetIdx = 1;
        GD.dtLevel = 3;
        GD.dtPetHp = 10;
        GD.earnedCoin = 40;
        GD.curMultiplierPoint = 7;
        GD.maxMultiplierPoint = 35;

        GD.InitGame();

        // The multiplier 5 is the level 3 plus 2 from pet 1. The 10 HP are used up exactly, and
        // the leftovers of the previous run (40 coins, 7 points, a maximum of 35) are reset.
        Assert.Equal((5, 20, 0, 0, 0), (GD.multiplier, GD.maxMultiplierPoint, GD.curMultiplierPoint, GD.earnedCoin, GD.dtPetHp));
        // The test does not call Save, so InitGame itself must have stored the HP.
        Assert.Equal(PrefValue.Of(0), mStore.Snapshot()["dtPetHp"]);
        Assert.Equal(220, GD.targetHp);
    }

    /// <summary>
    /// Slots are tried from 2 down to 0, passing over empty ones and stunts that need more time
    /// than is left. In the second row stunt 8 no longer fits into 0.1, slot 1 is empty and stunt 0
    /// does not fit either, which gives -1. In the fourth row slot 2 is empty, so stunt 4 from slot
    /// 1 is taken.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 8, 0.2f, 8)]
    [InlineData(0, -1, 8, 0.1f, -1)]
    [InlineData(0, 4, 8, 0.3f, 8)]
    [InlineData(0, 4, -1, 0.3f, 4)]
    [InlineData(0, 4, -1, 0.2f, -1)]
    [InlineData(0, -1, -1, 0.4f, 0)]
    [InlineData(-1, -1, -1, 1f, -1)]
    public void The_double_up_picks_the_highest_slot_whose_stunt_fits_the_time(int s0, int s1, int s2, float time, int expected)
    {
        GD.dtStuntIdxs[0] = s0;
        GD.dtStuntIdxs[1] = s1;
        GD.dtStuntIdxs[2] = s2;
        Assert.Equal(expected, GD.GetJumpSkillIdx(time));
    }

    [Fact]
    public void Load_sets_the_store_key_from_the_device_identifier()
    {
        GD.Load();
        Assert.Equal(StoreKey.ForThisMachine(), mStore.EncryptionKey);
        // The exact results are pinned because a different mapping would give the same machine
        // another key for its existing saves.
        Assert.Equal("0595", StoreKey.FromIdentifier("Az9-"));
        Assert.Equal("35792468013", StoreKey.FromIdentifier(new GameOptions().FallbackDeviceId));
    }

    [Fact]
    public void The_first_start_takes_the_system_language_and_keeps_it()
    {
        Restart("zh-TW");
        GD.Load();
        Assert.Equal((2, 2), (GD.dtLangIdx, Lang.curLangIdx));
        // The save records language 2, so the next start takes it from the store although the
        // system now reports English.
        GD.Save();

        Restart("en-US");
        GD.Load();
        Assert.Equal((2, 2), (GD.dtLangIdx, Lang.curLangIdx));
    }

    [Fact]
    public void The_command_line_language_wins_for_this_start_without_changing_the_saved_choice()
    {
        var options = GameEntry.Options;
        GameEntry.Options = options with { Language = "cn" };
        try
        {
            GD.Load();
            // The override reaches Lang but not dtLangIdx, so a later save would still store the
            // player's own choice, 0.
            Assert.Equal((0, 1), (GD.dtLangIdx, Lang.curLangIdx));
        }
        finally
        {
            GameEntry.Options = options;
        }
    }

    /// <summary>
    /// A script tag outweighs the region: "zh-Hans-HK" is simplified although "zh_HK" is
    /// traditional. Both separators are accepted, an encoding after the dot does not matter, and
    /// locales that are not Chinese, empty or null give English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 1)]
    [InlineData("zh", 1)]
    [InlineData("zh-Hans", 1)]
    [InlineData("zh-Hans-HK", 1)]
    [InlineData("zh_SG.UTF-8", 1)]
    [InlineData("zh_CN.GB2312", 1)]
    [InlineData("zh-TW", 2)]
    [InlineData("zh-Hant-HK", 2)]
    [InlineData("zh_HK.UTF-8", 2)]
    [InlineData("zh_MO", 2)]
    [InlineData("en-US", 0)]
    [InlineData("ja_JP.UTF-8", 0)]
    [InlineData("C.UTF-8", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void System_locales_map_to_language_indices(string? locale, int expected) =>
        Assert.Equal(expected, LangChoice.FromLocale(locale));
}
