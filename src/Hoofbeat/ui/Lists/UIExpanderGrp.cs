using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// An accordion: of the <see cref="UIExpander"/> rows below it at most one is expanded. After each change the
/// scroll view on the group's object recomputes its bars, once the rows have started to move.
/// </summary>
public sealed class UIExpanderGrp : Behaviour
{
    public const float RefreshWait = 0.05f;

    private readonly List<UIExpander> mList = new();
    private UIExpander? mExpandedObj;

    /// <summary>The rows registered, in the order they registered.</summary>
    public IReadOnlyList<UIExpander> Expanders => mList;

    /// <summary>The expanded row, or null.</summary>
    public UIExpander? ExpandedObj => mExpandedObj;

    /// <summary>Registers a row (each row does so itself on its first frame).</summary>
    public void AddExpander(UIExpander _child)
    {
        if (!mList.Contains(_child)) mList.Add(_child);
    }

    /// <summary>A row was clicked (and has flipped itself): the one open before collapses.</summary>
    public void OnClickChild(UIExpander _obj)
    {
        if (ReferenceEquals(_obj, mExpandedObj)) mExpandedObj = null;
        else
        {
            if (mExpandedObj is not null && mExpandedObj.expanded) mExpandedObj.DoClick();
            mExpandedObj = _obj;
        }
        StartSequence(RefreshScroll());
    }

    private IEnumerator RefreshScroll()
    {
        // Real time: an accordion in the settings works over a paused run.
        yield return new WaitRealSeconds(RefreshWait);
        if (GetComponent<UIScrollView>() is not { } view) yield break;
        view.UpdateScrollbars();
        view.RestrictWithinBounds(false);
    }
}
