using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A row of an accordion (<see cref="UIExpanderGrp"/>): clicking it plays its tweens forward (expand) or back
/// (collapse), and the group collapses the row that was open before.
/// </summary>
public sealed class UIExpander : Behaviour
{
    // The row and three levels below it: its tweens sit on the row's parts.
    private const int MessageDepth = 2;

    private bool mExpanded;
    private bool mInited;
    private UIExpanderGrp? mGroup;

    /// <summary>Whether the row is expanded.</summary>
    public bool expanded => mExpanded;

    protected override void Start() => Register();

    private void Register()
    {
        if (mInited) return;
        mInited = true;
        mGroup = Transform.Parent?.Owner.GetComponentInParent<UIExpanderGrp>();
        mGroup?.AddExpander(this);
    }

    /// <summary>Expands a collapsed row or collapses an expanded one, by playing its tweens.</summary>
    public void DoClick()
    {
        Cmm.SendMessageRecursively(Owner, mExpanded ? "PlayReverse" : "PlayForward", MessageDepth);
        mExpanded = !mExpanded;
    }

    // The row's touch area was clicked.
    private void OnClick()
    {
        if (!IsActiveAndEnabled) return;
        Register();
        DoClick();
        mGroup?.OnClickChild(this);
    }
}
