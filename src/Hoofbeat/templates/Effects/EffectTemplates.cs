using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Registers the home screen's effects, their textures and the effects gallery.</summary>
public static class EffectTemplates
{
    public const string FeedPath = "Prefabs/Particle/ptcFeed";
    public const string HpUpPath = "Prefabs/Particle/ptcHpUp";

    public static void Register()
    {
        EffectTextures.Register();
        Resources.Register(FeedPath, EffectModels.Feed);
        Resources.Register(HpUpPath, EffectModels.HpUp);
        EffectGallery.Register();
    }
}
