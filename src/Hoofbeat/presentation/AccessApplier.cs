using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Hands the Accessibility settings to the engine's services whenever they change (and at the start).</summary>
public sealed class AccessApplier : Behaviour
{
    /// <summary>How much faster the tweens that play once go with reduced motion.</summary>
    public const float ReducedTweenPace = 2f;

    private int mVersion = -1;

    protected override void Update()
    {
        if (mVersion == GD.accessVersion) return;
        mVersion = GD.accessVersion;
        var ui = UISystem.Of(Owner.Engine);
        ui.OnceTweenPace = GD.dtReducedMotion ? ReducedTweenPace : 1f;
        ui.HoldDecorations = GD.dtReducedMotion;
        ui.DialogScale = GD.dtUiScale / 100f;
    }
}
