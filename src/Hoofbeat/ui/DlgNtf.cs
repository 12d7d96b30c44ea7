using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A short notice that is not modal: off the stack, deaf to the back key, gone after 6 s.</summary>
public class DlgNtf : DlgBase
{
    public const string Path = "Prefabs/Dlg/pfDlgNtf";
    public const float LifeTime = 6f;
    public const string WarningTitleKey = "pfDlgNtf_txtNotSaved";
    public const string WarningIcon = "info";

    public UILabel? mLbMssNm;
    public UILocalize? mTitle;
    public UISprite? mIcon;

    /// <summary>A completed mission, with applause.</summary>
    public static DlgNtf? OpenDlg(string _mssName) =>
        Open<DlgNtf>(Path, System.Numerics.Vector3.Zero, depthAfterInit: false, d => d.Init(_mssName, applause: true));

    /// <summary>Something the player should know that went wrong, without applause.</summary>
    public static DlgNtf? OpenWarning(string text) =>
        Open<DlgNtf>(Path, System.Numerics.Vector3.Zero, depthAfterInit: false, d =>
        {
            if (d.mTitle.Alive())
            {
                d.mTitle.Key = WarningTitleKey;
                d.mTitle.OnLocalize();
            }
            if (d.mIcon.Alive()) d.mIcon.SpriteName = WarningIcon;
            d.Init(text, applause: false);
        });

    /// <summary>How long before its end the notice starts sliding away.</summary>
    public const float HideLead = 0.4f;

    private void Init(string text, bool applause)
    {
        if (mLbMssNm.Alive()) mLbMssNm.Text = text;
        SceneObject.Destroy(Owner, LifeTime);
        StartSequence(HideLater());
        if (applause) Util.PlaySound(Sfx.Applause);
    }

    // A sequence rather than an invoke by name: that compiles a call to the method the first time, a pause mid-ride.
    private IEnumerator HideLater()
    {
        yield return new WaitSeconds(LifeTime - HideLead);
        Hide();
    }

    /// <summary>Plays the show animation backwards so the notice leaves rather than vanishes.</summary>
    private void Hide() => Util.SendMessageRecursively(Owner, "PlayReverse", 1);
}
