using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// M turns every sound off and on again, anywhere in the game, unless M drives an action of its own; the choice is
/// saved, the volumes are kept, and a line at the top of the screen says which it is for a moment.
/// </summary>
public sealed class SoundMute : Behaviour
{
    public const Key MuteKey = Key.M;
    public const float ShowTime = 2f;
    public const string LabelName = "TxtSoundMute";

    private UILabel? mLabel;
    private float mHideAt;

    protected override void Update()
    {
        if (Input.GetKeyDown(MuteKey) && !KeyBindings.Capturing && !KeyBindings.Find(MuteKey, out _, out _)) Toggle();
        var mixer = AudioMixer.Of(Owner.Engine);
        var master = GD.dtMuted ? 0f : 1f;
        if (mixer.MasterVolume != master) mixer.MasterVolume = master;
        if (mLabel.Alive() && mLabel.Owner.ActiveSelf && Time.UnscaledTime >= mHideAt) mLabel.Owner.SetActive(false);
    }

    public void Toggle()
    {
        GD.dtMuted = !GD.dtMuted;
        GD.Save();
        Show(Lang.Get(GD.dtMuted ? "uiSoundOff" : "uiSoundOn"));
    }

    private void Show(string text)
    {
        if (!mLabel.Alive())
        {
            if (SceneObject.Find(UIRoot.CameraObjectName) is not { } ui) return;
            // Over every dialog, under the top bars.
            mLabel = UIBuild.Label(ui.Transform, LabelName, "", 30f, 720, 50, 5000, 0f, UIRoot.DesignHeight * 0.5f - 170f, Color.White);
            mLabel.Effect = UILabelEffect.Outline;
            mLabel.EffectColor = new Color(0f, 0f, 0f, 0.85f);
            mLabel.EffectDistance = 2f;
        }
        mLabel.Text = text;
        mLabel.Owner.SetActive(true);
        mHideAt = Time.UnscaledTime + ShowTime;
    }
}
