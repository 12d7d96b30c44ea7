/*
 * Describes simple hats as data: each hat kind maps to an array of primitives, and each primitive
 * carries a mesh, a name, a paint slot and its placement relative to the head bone. Nothing here
 * creates objects or materials. A paint value only names a slot, so whoever builds the hat has to
 * turn it into a real material, and one shape can then be worn in different colours. The table is
 * filled once, when the class is first initialised, and the same arrays are handed to every
 * reader, so treat them as read-only: a changed element would alter that hat for all later
 * lookups.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Which material a hat part wears: one of the outfit's, or one of the few hats' own.</summary>
internal enum HatPaint { Hat, Dark, Accent, Blush, Trim, Glow, Band, Badge }

/// <summary>One primitive of a hat on the head bone: centre, size (in the primitive's unit sizes), Euler degrees.</summary>
internal readonly record struct HatPart(Mesh Mesh, string Name, HatPaint Paint, Vector3 Center, Vector3 Size, Vector3 Euler = default);

/// <summary>The hats that are a plain list of parts, in the order they are put on; the rest are built in code.</summary>
internal static class HatParts
{
    /// <summary>
    /// Keeps each table row short enough to read as centre, size and optional turn. The numbers go
    /// straight into the vector with no scaling or range check, so a swapped argument moves or
    /// stretches the part silently. Because this is a method and not a static field, the table's
    /// initialiser can call it wherever it stands in the class.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Kinds without an entry make the indexer throw, so look them up with TryGetValue. Entries use
    /// indexer syntax, so a kind listed twice would silently keep the later array. Positive z is
    /// the front: the deerstalker's bills sit at 0.18 and -0.18, with opposite 15 degree tilts.
    /// Parts that overlap need slightly different sizes to show: the cowboy band is 0.265 by 0.245
    /// around a crown of 0.26 by 0.24, leaving a thin rim outside it. The nurse's cross is two
    /// boxes at one centre with 0.02 and 0.055 swapped, sharing the cap's -15 degree tilt to stay
    /// parallel to its face.
    /// </summary>
    public static readonly IReadOnlyDictionary<HatKind, HatPart[]> Plain = new Dictionary<HatKind, HatPart[]>
    {
        [HatKind.Cowboy] =
        [
            new(Mesh.Cylinder, "brim", HatPaint.Hat, V(0f, 0.29f, 0f), V(0.52f, 0.025f, 0.46f)),
            new(Mesh.Cylinder, "crown", HatPaint.Hat, V(0f, 0.35f, 0f), V(0.26f, 0.13f, 0.24f)),
            new(Mesh.Cylinder, "band", HatPaint.Dark, V(0f, 0.31f, 0f), V(0.265f, 0.03f, 0.245f)),
        ],
        [HatKind.Safari] =
        [
            new(Mesh.Cylinder, "brim", HatPaint.Hat, V(0f, 0.28f, 0f), V(0.46f, 0.02f, 0.46f)),
            new(Mesh.Sphere, "dome", HatPaint.Hat, V(0f, 0.31f, 0f), V(0.32f, 0.22f, 0.32f)),
        ],
        [HatKind.Deerstalker] =
        [
            new(Mesh.Sphere, "dome", HatPaint.Hat, V(0f, 0.27f, 0f), V(0.37f, 0.24f, 0.37f)),
            new(Mesh.Box, "billFront", HatPaint.Hat, V(0f, 0.26f, 0.18f), V(0.18f, 0.02f, 0.08f), V(-15f, 0f, 0f)),
            new(Mesh.Box, "billBack", HatPaint.Hat, V(0f, 0.26f, -0.18f), V(0.18f, 0.02f, 0.08f), V(15f, 0f, 0f)),
        ],
        [HatKind.Bandana] =
        [
            new(Mesh.Sphere, "bandana", HatPaint.Hat, V(0f, 0.23f, -0.01f), V(0.365f, 0.26f, 0.365f)),
            new(Mesh.Sphere, "knot", HatPaint.Hat, V(0f, 0.22f, -0.19f), V(0.07f, 0.06f, 0.05f)),
        ],
        [HatKind.Halo] =
        [
            new(Mesh.Cylinder, "halo", HatPaint.Glow, V(0f, 0.44f, 0f), V(0.3f, 0.02f, 0.3f)),
        ],
        [HatKind.Tiara] =
        [
            new(Mesh.Cone, "tiara", HatPaint.Hat, V(0f, 0.33f, 0.07f), V(0.12f, 0.09f, 0.03f)),
            new(Mesh.Sphere, "gem", HatPaint.Blush, V(0f, 0.33f, 0.09f), V(0.035f, 0.035f, 0.02f)),
        ],
        [HatKind.Cap] =
        [
            new(Mesh.Sphere, "cap", HatPaint.Hat, V(0f, 0.25f, 0f), V(0.36f, 0.22f, 0.36f)),
            new(Mesh.Box, "bill", HatPaint.Hat, V(0f, 0.25f, 0.17f), V(0.24f, 0.02f, 0.16f)),
        ],
        [HatKind.ChefHat] =
        [
            new(Mesh.Cylinder, "band", HatPaint.Hat, V(0f, 0.34f, 0f), V(0.28f, 0.14f, 0.28f)),
            new(Mesh.Sphere, "puff", HatPaint.Hat, V(0f, 0.46f, 0f), V(0.38f, 0.2f, 0.38f)),
        ],
        [HatKind.Headband] =
        [
            new(Mesh.Cylinder, "headband", HatPaint.Hat, V(0f, 0.23f, 0f), V(0.36f, 0.045f, 0.36f)),
            new(Mesh.Box, "tails", HatPaint.Hat, V(0.03f, 0.17f, -0.2f), V(0.04f, 0.14f, 0.015f), V(20f, 0f, 15f)),
        ],
        [HatKind.Samurai] =
        [
            new(Mesh.Sphere, "helmet", HatPaint.Hat, V(0f, 0.25f, 0f), V(0.39f, 0.25f, 0.39f)),
            new(Mesh.Cylinder, "neckGuard", HatPaint.Hat, V(0f, 0.15f, -0.03f), V(0.44f, 0.06f, 0.4f), V(-10f, 0f, 0f)),
            new(Mesh.Cone, "crest", HatPaint.Accent, V(0f, 0.36f, 0.14f), V(0.14f, 0.14f, 0.03f)),
        ],
        [HatKind.Sombrero] =
        [
            new(Mesh.Cylinder, "brim", HatPaint.Hat, V(0f, 0.29f, 0f), V(0.8f, 0.03f, 0.8f)),
            new(Mesh.Cone, "crown", HatPaint.Hat, V(0f, 0.41f, 0f), V(0.3f, 0.26f, 0.3f)),
            new(Mesh.Cylinder, "trim", HatPaint.Accent, V(0f, 0.31f, 0f), V(0.28f, 0.03f, 0.28f)),
        ],
        [HatKind.Witch] =
        [
            new(Mesh.Cylinder, "brim", HatPaint.Hat, V(0f, 0.28f, 0f), V(0.58f, 0.02f, 0.58f)),
            new(Mesh.Cone, "cone", HatPaint.Hat, V(0f, 0.5f, -0.03f), V(0.3f, 0.46f, 0.3f), V(-12f, 0f, 0f)),
            new(Mesh.Cylinder, "band", HatPaint.Accent, V(0f, 0.3f, 0f), V(0.3f, 0.03f, 0.3f)),
        ],
        [HatKind.NurseCap] =
        [
            new(Mesh.Box, "cap", HatPaint.Hat, V(0f, 0.33f, 0.04f), V(0.22f, 0.08f, 0.1f), V(-15f, 0f, 0f)),
            new(Mesh.Box, "crossV", HatPaint.Trim, V(0f, 0.34f, 0.095f), V(0.02f, 0.055f, 0.01f), V(-15f, 0f, 0f)),
            new(Mesh.Box, "crossH", HatPaint.Trim, V(0f, 0.34f, 0.095f), V(0.055f, 0.02f, 0.01f), V(-15f, 0f, 0f)),
        ],
        [HatKind.Straw] =
        [
            new(Mesh.Cylinder, "brim", HatPaint.Hat, V(0f, 0.29f, 0f), V(0.58f, 0.025f, 0.58f)),
            new(Mesh.Cylinder, "crown", HatPaint.Hat, V(0f, 0.34f, 0f), V(0.28f, 0.11f, 0.28f)),
            new(Mesh.Cylinder, "band", HatPaint.Band, V(0f, 0.31f, 0f), V(0.285f, 0.03f, 0.285f)),
        ],
        [HatKind.FireHelmet] =
        [
            new(Mesh.Sphere, "helmet", HatPaint.Hat, V(0f, 0.26f, 0f), V(0.38f, 0.25f, 0.38f)),
            new(Mesh.Cylinder, "brim", HatPaint.Hat, V(0f, 0.22f, -0.06f), V(0.46f, 0.025f, 0.5f)),
            new(Mesh.Box, "badge", HatPaint.Badge, V(0f, 0.3f, 0.18f), V(0.09f, 0.09f, 0.02f)),
        ],
        [HatKind.Knight] =
        [
            new(Mesh.Sphere, "helm", HatPaint.Hat, V(0f, 0.18f, 0f), V(0.38f, 0.38f, 0.38f)),
            new(Mesh.Box, "visor", HatPaint.Dark, V(0f, 0.17f, 0.185f), V(0.22f, 0.03f, 0.02f)),
            new(Mesh.Sphere, "plume", HatPaint.Accent, V(0f, 0.4f, -0.05f), V(0.06f, 0.16f, 0.18f)),
        ],
    };
}
