using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A button of a page's item list (hero, pet or stunt). A click tells the page to show the item; at the page's
/// start the button of the current item does so too and scrolls its list to bring itself into view.
/// </summary>
public abstract class UIButtonItem : UIButtonMarked
{
    /// <summary>The page, told "onBtnItem" with the item's number.</summary>
    public SceneObject? _MessageReceiver;

    /// <summary>The item the page opens on.</summary>
    protected abstract bool IsCurrent { get; }

    // Boxed once: the message argument of every click.
    private object? mBoxedNumber;

    private object BoxedNumber => mBoxedNumber ??= _Number;

    private void initUI()
    {
        if (IsCurrent) Choose();
        updateUI();
    }

    protected abstract void updateUI();

    private void OnClick() => _MessageReceiver?.SendMessage("onBtnItem", BoxedNumber);

    /// <summary>Shows this item on the page, as a click would, and scrolls it into view.</summary>
    public void Choose()
    {
        ToggleOn();
        _MessageReceiver?.SendMessage("onBtnItem", BoxedNumber);
        BringIntoView();
    }

    private void BringIntoView()
    {
        if (Transform.Parent?.Owner.GetComponent<UIScrollView>() is { } view) UIFollowFocus.CenterOn(view, Transform);
    }
}
