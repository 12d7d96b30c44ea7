using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A row showing one mission of the current set: its description, how far it is (percent and fill) and a check
/// once it is complete. It fills itself on its first frame; <see cref="updateUI"/> refreshes it.
/// </summary>
public sealed class UIMissionElement : Behaviour
{
    /// <summary>Which mission of the current set: 0, 1 or 2.</summary>
    public int _Number;
    public UILabel? _TxtDesc;
    public UILabel? _TxtPercent;
    /// <summary>A filled sprite: its fill is the progress.</summary>
    public UISprite? _SliderPercent;
    /// <summary>Shown when the mission is complete.</summary>
    public SceneObject? _Check;

    private int mShownPercent = int.MinValue;

    protected override void Start() => updateUI();

    /// <summary>Shows the mission now in slot <see cref="_Number"/> as it stands.</summary>
    public void updateUI()
    {
        var mission = MissionMgr.GetMision(_Number);
        if (mission is null) return;
        if (_TxtDesc.Alive()) _TxtDesc.Text = mission.desc;
        var p = Math.Clamp(mission.GetProgress(), 0f, 1f);
        var percent = (int)MathF.Floor(p * 100f);
        if (_TxtPercent.Alive() && percent != mShownPercent)
        {
            mShownPercent = percent;
            _TxtPercent.Text = NumberText.Plain(percent) + "%";
        }
        if (_SliderPercent.Alive()) _SliderPercent.FillAmount = p;
        _Check?.SetActive(p >= 1f);
    }

    // The language changed: the description is a text of the language.
    private void OnLocalize() => updateUI();
}
