using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A row of a list that expands on <see cref="InitTween"/>: it first collapses any expanded sibling, then
/// scrolls itself to the top of its scroll view and plays its tweens; <see cref="DeinitTween"/> plays them back.
/// </summary>
public sealed class TweenButton : Behaviour
{
    public const float SiblingCollapseWait = 0.25f;
    // The row and three levels below it: its tweens sit on the row's parts.
    private const int MessageDepth = 2;

    public bool _IsTween;
    public Action? onFinished;
    public float springStrength = 8f;

    private Transform mTrans = null!;
    private Transform? mParrent;
    private UIScrollView? mScrollView;
    private bool mScrollViewLooked;
    private Sequence? mExpanding;

    protected override void Awake() => mTrans = Transform;

    public void InitTween()
    {
        // Lists move their rows about while they are built; the siblings are those of now.
        mParrent = mTrans.Parent;
        StopSequence(mExpanding);
        mExpanding = StartSequence(Expand());
    }

    public void DeinitTween()
    {
        Util.SendMessageRecursively(Owner, "PlayReverse", MessageDepth);
        _IsTween = false;
    }

    private IEnumerator Expand()
    {
        if (mParrent is not null)
            for (var i = 0; i < mParrent.ChildCount; i++)
            {
                var sibling = mParrent.GetChild(i);
                if (sibling == mTrans) continue;
                var tb = sibling.Owner.GetComponent<TweenButton>();
                if (tb is null || !tb._IsTween) continue;
                tb.DeinitTween();
                yield return new WaitRealSeconds(SiblingCollapseWait);
            }
        ScrollIntoView();
        Util.SendMessageRecursively(Owner, "Play", MessageDepth);
        _IsTween = true;
    }

    /// <summary>Springs the scroll view's panel so this row sits at its top-right corner.</summary>
    private void ScrollIntoView()
    {
        if (!mScrollViewLooked)
        {
            mScrollViewLooked = true;
            mScrollView = mTrans.Parent?.Owner.GetComponentInParent<UIScrollView>();
        }
        if (mScrollView is null)
        {
            Log.Warn($"{nameof(TweenButton)} requires {nameof(UIScrollView)} on a parent object in order to work");
            Enabled = false;
            return;
        }
        var panel = mScrollView.Panel;
        var pt = panel.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        panel.GetWorldCorners(corners);
        var corner = pt.InverseTransformPoint(corners[2]);
        var mine = pt.InverseTransformPoint(mTrans.Position);
        var offset = mine - corner;
        var target = pt.LocalPosition;
        if (mScrollView.CanMoveHorizontally) target.X -= offset.X;
        if (mScrollView.CanMoveVertically) target.Y -= offset.Y;
        SpringPanel.Begin(panel.Owner, target, springStrength, onFinished);
    }
}
