using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Loading and saving of <see cref="GD"/> through the preference store.</summary>
public static partial class GD
{
    private static bool bLoaded;
    private static bool mLoadCompleted;
    private static bool sWritePending;
    private static readonly Action sWrite = Write;

    /// <summary>While set, <see cref="Save"/> writes nothing: a replay plays with the data in memory only.</summary>
    public static bool readOnly;

    /// <summary>True once <see cref="Load"/> has started, even if it then failed.</summary>
    public static bool loaded => bLoaded;

    /// <summary>
    /// Reads everything once. The flag is set first so that a load that fails halfway is not retried:
    /// what was read stays, the rest keeps its defaults.
    /// </summary>
    public static void Load()
    {
        if (bLoaded) return;
        bLoaded = true;
        var store = Prefs.Store;
        store.SetEncryptionKey(StoreKey.ForThisMachine(), StoreKey.Fallback());

        dtVer = store.GetInt("dtVer", dtVer);
        dtLangIdx = store.GetInt("dtLangIdx", dtLangIdx);
        ChooseLanguage();

        dtTutorialedGame = store.GetBool("dtTutorialedGame", dtTutorialedGame);
        dtTutorialedHome = store.GetBool("dtTutorialedHome", dtTutorialedHome);
        dtBgmVolum = CheckedVolume("dtBgmVolum", store.GetFloat("dtBgmVolum", dtBgmVolum), dtBgmVolum);
        dtSfxVolum = CheckedVolume("dtSfxVolum", store.GetFloat("dtSfxVolum", dtSfxVolum), dtSfxVolum);
        dtCoins = store.GetInt("dtCoins", dtCoins);
        dtGems = store.GetInt("dtGems", dtGems);
        dtFoodCnt = store.GetInt("dtFoodCnt", dtFoodCnt);
        dtSuperFoodCnt = store.GetInt("dtSuperFoodCnt", dtSuperFoodCnt);
        dtShieldCnt = store.GetInt("dtShieldCnt", dtShieldCnt);
        dtScoreBoosterCnt = store.GetInt("dtScoreBoosterCnt", dtScoreBoosterCnt);
        dtHeadSartCnt = store.GetInt("dtHeadSartCnt", dtHeadSartCnt);
        dtLevel = store.GetInt("dtLevel", dtLevel);
        dtScore = store.GetInt("dtScore", dtScore);
        dtPetHp = store.GetInt("dtPetHp", dtPetHp);
        dtReveiwed = store.GetBool("dtReveiwed", dtReveiwed);
        LoadSettings(store);
        RunHistory.Load(store);

        foreach (var s in dtStuntInfos) s.Load();
        for (var s = 0; s < dtStuntIdxs.Length; s++)
            dtStuntIdxs[s] = CheckedIndex(StuntSlotKey(s), store.GetInt(StuntSlotKey(s), dtStuntIdxs[s]), dtStuntInfos.Count, -1);
        foreach (var p in dtPetInfos) p.Load();
        dtPetIdx = CheckedIndex("petIdx", store.GetInt("petIdx", dtPetIdx), dtPetInfos.Count, 0);
        foreach (var h in dtHeroInfos) h.Load();
        dtHeroIdx = CheckedIndex("characterIdx", store.GetInt("characterIdx", dtHeroIdx), dtHeroInfos.Count, 0);
        CheckSelection();

        LoadUpgrades();
        InitAndLoadProgress();
        mLoadCompleted = true;
    }

    /// <summary>Reads everything again over what is in memory: what a replay changed goes back to what is saved.</summary>
    public static void Reload()
    {
        bLoaded = false;
        mLoadCompleted = false;
        LoadOrLog();
    }

    /// <summary>Load, with a failure written to the log instead of thrown: the game goes on with what was read.</summary>
    public static void LoadOrLog()
    {
        try
        {
            Load();
        }
        catch (Exception e)
        {
            Log.Exception(e, "loading game data");
        }
    }

    /// <summary>
    /// Puts everything into the store, which writes it to disk once at the end of the frame however often
    /// this is called in it (at once outside a frame). Refused until a load has gone through to its end:
    /// saving after a failed load would overwrite what could not be read with defaults.
    /// </summary>
    public static void Save()
    {
        if (readOnly) return;
        if (!mLoadCompleted)
        {
            Log.Warn(bLoaded ? "Game data not saved: loading it failed, and saving now would overwrite it."
                : "Game data not saved: it was never loaded.");
            return;
        }
        try
        {
            var store = Prefs.Store;
            store.SetInt("dtVer", dtVer);
            store.SetInt("dtLangIdx", dtLangIdx);
            store.SetBool("dtTutorialedGame", dtTutorialedGame);
            store.SetBool("dtTutorialedHome", dtTutorialedHome);
            store.SetFloat("dtBgmVolum", dtBgmVolum);
            store.SetFloat("dtSfxVolum", dtSfxVolum);
            store.SetInt("dtCoins", dtCoins);
            store.SetInt("dtGems", dtGems);
            store.SetInt("dtFoodCnt", dtFoodCnt);
            store.SetInt("dtSuperFoodCnt", dtSuperFoodCnt);
            store.SetInt("dtShieldCnt", dtShieldCnt);
            store.SetInt("dtScoreBoosterCnt", dtScoreBoosterCnt);
            store.SetInt("dtHeadSartCnt", dtHeadSartCnt);
            store.SetInt("dtLevel", dtLevel);
            store.SetInt("dtScore", dtScore);
            store.SetInt("dtPetHp", dtPetHp);
            store.SetBool("dtReveiwed", dtReveiwed);
            SaveSettings(store);
            RunHistory.Save(store);

            foreach (var s in dtStuntInfos) s.Save();
            for (var s = 0; s < dtStuntIdxs.Length; s++) store.SetInt(StuntSlotKey(s), dtStuntIdxs[s]);
            foreach (var p in dtPetInfos) p.Save();
            store.SetInt("petIdx", dtPetIdx);
            foreach (var h in dtHeroInfos) h.Save();
            store.SetInt("characterIdx", dtHeroIdx);

            SaveUpgrades();
            SaveProgress();
        }
        catch (Exception e)
        {
            Log.Exception(e, "saving game data");
            return;
        }
        if (sWritePending) return;
        sWritePending = true;
        Engine.Current?.AtFrameEnd(sWrite);
    }

    private static void Write()
    {
        sWritePending = false;
        try
        {
            var store = Prefs.Store;
            store.Flush();
            SaveNotice.Report(store.FlushProblem);
        }
        catch (Exception e)
        {
            Log.Exception(e, "saving game data");
        }
    }

    // The shop upgrades, then awards and missions, hook in here in this order.
    private static partial void LoadUpgrades();
    /// <summary>AwardMgr.Init, MissionMgr.Init, AwardMgr.Load, MissionMgr.Load.</summary>
    private static partial void InitAndLoadProgress();
    private static partial void SaveUpgrades();
    /// <summary>AwardMgr.Save, MissionMgr.Save.</summary>
    private static partial void SaveProgress();

    private static string StuntSlotKey(int slot) => "stuntIdx" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first start picks the system's language; --lang overrides it for this start only.</summary>
    private static void ChooseLanguage()
    {
        if (dtLangIdx < -1 || dtLangIdx >= Lang.langSurfixes.Length)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved language {dtLangIdx} is unknown; choosing again."));
            dtLangIdx = -1;
        }
        if (dtLangIdx == -1) dtLangIdx = LangChoice.FromLocale(App.Services.SystemLanguage);

        var langIdx = dtLangIdx;
        var forced = GameEntry.Options.Language;
        if (forced is not null)
        {
            var f = LangChoice.FromSuffix(forced);
            if (f is null) Log.Warn($"Unknown language \"{forced}\"; expected en, cn or zh.");
            else langIdx = f.Value;
        }
        Lang.LoadLang(langIdx);
    }

    /// <summary>A damaged index would break every screen that shows the selection; fall back to a safe one.</summary>
    private static int CheckedIndex(string key, int value, int count, int fallback)
    {
        if (value == fallback || (value >= 0 && value < count)) return value;
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Saved {key} = {value} is out of range; using {fallback}."));
        return fallback;
    }
}
