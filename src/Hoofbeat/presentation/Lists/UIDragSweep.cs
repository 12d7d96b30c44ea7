/*
 * Passes a row's press state and drags to a UISweepEvent, which works out the movement from the
 * touch itself. The receiver is either assigned or searched for from the row upwards, and mSweep
 * holds the one in use.
 */
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>On a list's row: hands its presses and drags to the sweep receiver above it.</summary>
public sealed class UIDragSweep : Behaviour
{
    public UISweepEvent? sweepEvent;
    /// <summary>The older name of <see cref="sweepEvent"/>; moved over when that is empty.</summary>
    public UISweepEvent? draggablePanel;

    private Transform mTrans = null!;
    private UISweepEvent? mSweep;
    private bool mAutoFind;
    private bool mStarted;
    private bool mPressed;

    protected override void Awake()
    {
        mTrans = Transform;
        if (sweepEvent is null && draggablePanel is not null)
        {
            sweepEvent = draggablePanel;
            draggablePanel = null;
        }
    }

    protected override void OnEnable()
    {
        if (mStarted) FindReceiver();
    }

    protected override void Start()
    {
        mStarted = true;
        FindReceiver();
    }

    private void FindReceiver()
    {
        var found = mTrans.Owner.GetComponentInParent<UISweepEvent>();
        // An assigned receiver is kept; one found by search is replaced on each later call, even
        // by null.
        if (sweepEvent is null || mAutoFind)
        {
            sweepEvent = found;
            mAutoFind = true;
        }
        mSweep = sweepEvent;
    }

    protected override void OnDisable()
    {
        // Ends a press cut short by disabling, since the receiver sends no sweeps while it counts
        // as pressed.
        if (!mPressed || mSweep is null) return;
        mPressed = false;
        mSweep.Press(false);
    }

    private void OnPress(bool pressed)
    {
        mPressed = pressed;
        if (mSweep is not null && mSweep.IsActiveAndEnabled) mSweep.Press(pressed);
        // Searches again only after passing on the release, so it reaches the receiver that got
        // the press.
        if (!pressed && mAutoFind) FindReceiver();
    }

    private void OnDrag(Vector2 delta) => mSweep?.Drag();
}
