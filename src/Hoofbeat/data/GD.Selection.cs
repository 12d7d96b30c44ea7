using System.Globalization;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>What a damaged save may not select: an outfit beyond its hero's, or a hero, pet or stunt that is not owned.</summary>
public static partial class GD
{
    /// <summary>After loading: each bad selection is logged and replaced by an owned one.</summary>
    private static void CheckSelection()
    {
        foreach (var h in dtHeroInfos)
        {
            if (h.clothIdx >= 0 && h.clothIdx < h.bought.Count) continue;
            Warn($"Saved outfit {h.clothIdx} of {h.data.name} does not exist; using 0.");
            h.clothIdx = 0;
        }
        var hero = dtHeroInfos[dtHeroIdx];
        if (!hero.bought[hero.clothIdx])
        {
            Warn($"Saved hero {hero.data.name} wears outfit {hero.clothIdx}, which is not owned; wearing an owned one.");
            WearOwnedOutfit();
        }
        if (!dtPetInfos[dtPetIdx].bought)
        {
            Warn($"Saved pet {dtPetInfos[dtPetIdx].data.name} is not owned; riding an owned one.");
            // With none owned, the first pet, free from the start, is owned again.
            dtPetIdx = Math.Max(0, dtPetInfos.FindIndex(static p => p.bought));
            dtPetInfos[dtPetIdx].bought = true;
        }
        for (var d = 0; d < dtStuntIdxs.Length; d++)
        {
            var s = dtStuntIdxs[d];
            if (s == -1 || (dtStuntInfos[s].bought && dtStuntInfos[s].data.difficulty == d)) continue;
            Warn($"Saved stunt slot {d} holds {dtStuntInfos[s].data.name}, which is not owned or not of that difficulty; emptied.");
            dtStuntIdxs[d] = -1;
        }
    }

    /// <summary>The current hero's first owned outfit, else the first owned outfit of any hero (the free one at worst).</summary>
    private static void WearOwnedOutfit()
    {
        for (var i = 0; i < dtHeroInfos.Count; i++)
        {
            var h = dtHeroInfos[(dtHeroIdx + i) % dtHeroInfos.Count];
            var c = h.bought.IndexOf(true);
            if (c < 0) continue;
            dtHeroIdx = (dtHeroIdx + i) % dtHeroInfos.Count;
            h.clothIdx = c;
            return;
        }
        dtHeroIdx = 0;
        dtHeroInfos[0].clothIdx = 0;
        dtHeroInfos[0].bought[0] = true;
    }

    private static void Warn(FormattableString message) => Log.Warn(message.ToString(CultureInfo.InvariantCulture));
}
