using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>What a host needs to start the game: register every template and scene, then load the start scene.</summary>
public static class GameEntry
{
    public const string StartScene = "scnLoading";

    private static bool sRegistered;

    /// <summary>Options a host passes in from its command line.</summary>
    public static GameOptions Options { get; set; } = new();

    /// <summary>Registers the game's templates and scenes once; each subsystem adds its own line here.</summary>
    public static void Register()
    {
        if (sRegistered) return;
        sRegistered = true;
        GameScenes.Register();
        InputTemplates.Register();
        UiTemplates.Register();
        CharacterTemplates.Register();
        RoadTemplates.Register();
        SoundTemplates.Register();
        PlayerTrial.Register();
        RunScreenTemplates.Register();
        HomeScreenTemplates.Register();
        SettingDialogTemplates.Register();
        MissionDialogTemplates.Register();
        ShopTemplates.Register();
        EffectTemplates.Register();
        TutTemplates.Register();
        RecordTemplates.Register();
        Log.Info("Game resources registered.");
    }
}
