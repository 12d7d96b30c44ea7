using Hoofbeat.Platform;

namespace Hoofbeat;

public enum HairStyle { Short, Spiky, Long, Pigtails, Bun, Ponytail, Mohawk, Bald }

public enum HatKind
{
    Bare, Cowboy, Safari, Deerstalker, Bandana, Halo, Tiara, FlowerCrown, Cap, ChefHat, Headband, Samurai, Sombrero,
    Witch, NurseCap, Crown, Jester, Straw, FireHelmet, Knight, Horned, Matador,
}

/// <summary>Extras an outfit may add to the body.</summary>
[Flags]
public enum OutfitExtra
{
    None = 0, Cape = 1, Wings = 2, Glasses = 4, Shades = 8, Scarf = 16, BowTie = 32, EyePatch = 64, Beard = 128,
    Dress = 256, Tutu = 512, Coat = 1024, Mask = 2048, Belt = 4096, Armor = 8192, Pompoms = 16384,
}

/// <summary>One outfit of a hero: colours, hair, hat and the extras that make it tell apart at a glance.</summary>
public sealed record HeroLook(
    Color Skin, HairStyle Hair, Color HairColor, Color Top, Color Trim, Color Legs, Color Shoes,
    HatKind Hat = HatKind.Bare, Color HatColor = default, OutfitExtra Extras = OutfitExtra.None, Color Accent = default,
    bool LongSleeves = true, float Build = 1f);
