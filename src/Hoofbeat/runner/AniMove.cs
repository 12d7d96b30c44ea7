namespace Hoofbeat;

/// <summary>
/// What an action plainly does to the runner's animation: the pet's clip (none: the pet keeps its own) and
/// the hero's, each started at once (cut) or faded into; the sound, at the hero's voice pitch or not; whether
/// the hoofbeats stop; whether the idle flourishes may follow; and, when given, the seconds until the next.
/// </summary>
internal sealed record AniMove(
    string? Pet, string Hero, bool PetCut = false, bool HeroCut = false, string? Sound = null, bool Voiced = false,
    bool StopsHoofbeats = false, bool? Flourishes = null, float NextIdleMin = 0f, float NextIdleMax = 0f);
