using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Scenes a host can start in to look at the home screen with the pet in good, normal or bad condition, or
/// with a dialog open (food, missions, the settings on each tab, the language list open): the game scene with
/// the pet's HP set for the picture, past the home tour.
/// The HP is not saved unless the player feeds or strokes the pet there, but the tour is marked as seen (and
/// the large-text shot saves its settings), so use them on a data folder of their own.
/// </summary>
public sealed class HomeShotScenes : GameShotScene<HomeShotScenes, HomeShotScenes.Shot>
{
    public enum Shot { good, normal, bad, food, mission, setting, settingLang, settingKeys, settingHowTo, settingAccess, settingAbout, settingAccessLarge }

    public const string Prefix = "scnHome";

    internal static void Register() => RegisterAll(Prefix);

    /// <summary>"scnHomeGood", "scnHomeNormal", "scnHomeBad", "scnHomeFood", "scnHomeMission", "scnHomeSetting"….</summary>
    public static string SceneName(Shot _shot) => NameOf(Prefix, _shot);

    protected override IEnumerator Stage()
    {
        GD.dtPetHp = mShot switch
        {
            Shot.good => GD.targetHp * 4 / 5,
            Shot.normal => GD.targetHp * 3 / 10,
            _ => GD.targetHp / 20,
        };
        // The pet took its pose from the saved HP before this one was set: show the new condition's pose at once.
        PlayerHomeAni.ResetShownCondition();
        if (mShot == Shot.food) DlgFood.OpenDlg(AvtHome.inst!.msgDlgFood);
        if (mShot == Shot.mission) DlgMission.OpenDlg(AvtHome.inst!);
        if (mShot is Shot.setting or Shot.settingLang or Shot.settingKeys or Shot.settingHowTo or Shot.settingAccess or Shot.settingAbout
            or Shot.settingAccessLarge && DlgMgr.MInst is { } mgr)
        {
            if (mShot == Shot.settingAccessLarge)
            {
                // Saved as the page would, so later shots on the same folder show the large texts too.
                (GD.dtUiScale, GD.dtHighContrast, GD.accessVersion) = (150, true, GD.accessVersion + 1);
                GD.Save();
            }
            var dlg = DlgSetting.OpenDlg(mgr.DlgSettingManager, null);
            yield return new WaitRealSeconds(0.5f);
            if (dlg is null) yield break;
            StageSetting(dlg);
            if (mShot != Shot.settingHowTo) yield break;
            // Opened once the page is laid out, so the row makes room for its text at the size it prints.
            yield return new WaitRealSeconds(0.2f);
            dlg.GetComponentInChildren<PlayButton>()?.BtnClick(new SceneObject("Down1"));
        }
    }

    private void StageSetting(DlgSetting _dlg)
    {
        switch (mShot)
        {
            case Shot.settingLang:
                if (_dlg._LangPopUp is { } popUp) _dlg.OnClickLang(popUp.Owner);
                break;
            case Shot.settingKeys:
                _dlg.ShowTab(1);
                break;
            case Shot.settingHowTo:
                _dlg.ShowTab(2);
                break;
            case Shot.settingAccess or Shot.settingAccessLarge:
                _dlg.ShowTab(3);
                break;
            case Shot.settingAbout:
                _dlg.ShowTab(4);
                break;
        }
    }
}
