using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The ghost's pet: the pony with its clips and nothing else (no motion, no colliders), see-through.</summary>
public static class GhostModel
{
    public static RunGhost Build()
    {
        var o = new SceneObject("RunGhost");
        var ghost = o.AddComponent<RunGhost>();
        var (pet, _) = PetModel.Build("petGhost");
        pet.Transform.SetParent(o.Transform, false);
        ghost._PetAni = CharacterTemplates.Animate(pet, PetClips.All);
        ghost._Pet = pet.Transform;
        // Children 0 and 1 are the body and head skins; their main materials carry the pet's coat.
        var mains = new List<Material>();
        for (var c = 0; c < 2; c++)
            if (pet.Transform.GetChild(c).Owner.GetComponent<SkinnedMeshRenderer>()?.Material is { } m) mains.Add(m);
        var copies = RunGhost.SeeThrough(pet.Transform);
        ghost._Coats = mains.ConvertAll(m => copies[m]).ToArray();
        pet.SetActive(false);
        return ghost;
    }
}
