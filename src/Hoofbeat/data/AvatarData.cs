namespace Hoofbeat;

/// <summary>A hero with its outfits; outfit i is child i of the hero's model.</summary>
public sealed class AvatarData(string name, ClothData[] clothes, float pitch = 1f)
{
    /// <summary>Shown as written and part of the hero's saved keys.</summary>
    public readonly string name = name;
    public readonly ClothData[] clothes = clothes;
    /// <summary>Pitch factor of the hero's voice sounds.</summary>
    public readonly float pitch = pitch;
}
