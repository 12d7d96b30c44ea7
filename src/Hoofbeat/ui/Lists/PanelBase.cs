using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A page shown in a dialog's tab. The tab widget (<see cref="UITabPanel"/>) creates it the first time its tab is
/// shown and calls <see cref="Init"/> once; from then on the page is only shown and hidden, and it lives as long
/// as the dialog.
/// </summary>
public class PanelBase : Behaviour
{
    /// <summary>The dialog that holds the page; null before <see cref="Init"/>.</summary>
    protected DlgBase? mDlg;

    private DlgBase.CloseDelegate? mOnClose;

    /// <summary>The dialog that holds the page; null before <see cref="Init"/>.</summary>
    public DlgBase? Dialog => mDlg;

    /// <summary>
    /// Ties the page to its dialog: it hears the dialog's close (<see cref="onClosedDlg"/>) and its tree is raised
    /// above the dialog's own depth. Overrides call the base first.
    /// </summary>
    public virtual void Init(DlgBase _dlgParent)
    {
        mDlg = _dlgParent;
        mOnClose = OnDlgClosing;
        _dlgParent.onCloseDelegate += mOnClose;
        if (_dlgParent.GetComponent<UIPanel>() is { } panel) UITools.AdjustDepth(Owner, panel.Depth);
    }

    /// <summary>The holding dialog has started closing; pages with previews or timers let go of them here.</summary>
    public virtual void onClosedDlg() { }

    private void OnDlgClosing(SceneObject? _closeBtn)
    {
        if (mDlg is not null) mDlg.onCloseDelegate -= mOnClose;
        onClosedDlg();
    }
}
