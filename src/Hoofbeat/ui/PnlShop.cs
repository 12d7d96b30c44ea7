using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>One page of the shop: a list of rows that scrolls when they do not fit, with its scroll bar.</summary>
public sealed class PnlShop : PanelBase
{
    public UIScrollView? _List;
    public UIGrid? _Grid;
    /// <summary>Hidden when the rows fit.</summary>
    public SceneObject? _ScrollBar;

    public override void Init(DlgBase _dlgParent)
    {
        base.Init(_dlgParent);
        if (_List is null) return;
        // Laid out now so the list opens at its top with the bar showing the share in view.
        _Grid?.Reposition();
        _List.ResetPosition();
        _ScrollBar?.SetActive(_List.CanMoveVertically);
    }
}
