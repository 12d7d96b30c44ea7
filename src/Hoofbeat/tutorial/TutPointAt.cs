using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Keeps a guide's pointing glove on a control of the screen below, wherever that screen's layout put it,
/// and offers the control to the keyboard as the one Enter presses while the glove shows.
/// </summary>
public sealed class TutPointAt : Behaviour
{
    public string _Target = "";

    private Transform? mTarget;

    protected override void LateUpdate()
    {
        if (mTarget is null || !mTarget.Owner.Alive()) mTarget = Find(_Target);
        if (mTarget is null) return;
        Transform.Position = mTarget.Position;
        // Only while the step waits: its glove fades out for a while after.
        var focus = UISystem.Of(Owner.Engine).Focus;
        if (GetComponent<InputTrigger>() is not { Enabled: false }) focus.Suggested = mTarget.Owner;
        else if (ReferenceEquals(focus.Suggested, mTarget.Owner)) focus.Suggested = null;
    }

    protected override void OnDisable()
    {
        var focus = UISystem.Of(Owner.Engine).Focus;
        if (mTarget is not null && ReferenceEquals(focus.Suggested, mTarget.Owner)) focus.Suggested = null;
    }

    private static Transform? Find(string name)
    {
        foreach (var root in UIRoot.All)
            if (root.Transform.FindDeep(name) is { } t && t.Owner.ActiveInHierarchy) return t;
        return null;
    }
}
