using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes a host can start in to look at the collection on one of its pages: the game scene past the home
/// tour with the collection open on the heroes, pets, stunts or awards. Nothing is bought or saved unless the
/// player does so there, but the tour is marked as seen, so use them on a data folder of their own.
/// </summary>
public sealed class CollectionShotScenes : GameShotScene<CollectionShotScenes, CollectionShotScenes.Shot>
{
    public enum Shot { hero, pet, stunt, award }

    public const string Prefix = "scnMe";

    internal static void Register() => RegisterAll(Prefix);

    /// <summary>"scnMeHero", "scnMePet", "scnMeStunt", "scnMeAward".</summary>
    public static string SceneName(Shot _shot) => NameOf(Prefix, _shot);

    protected override IEnumerator Stage()
    {
        DlgMe.curTabIdx = (int)mShot;
        DlgMe.OpenDlg();
        yield break;
    }
}
