using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// One tab of a dialog, on the tab's control (usually a toggle of a group). Clicking it broadcasts "OnTab" with
/// its index to the whole dialog: the clicked tab shows its pages, creating them the first time, and every other
/// tab hides its own. The dialog itself hears "OnTab" too and may remember the index. Pages are created under
/// the tab control's parent and live as long as the dialog.
/// </summary>
public sealed class UITabPanel : Behaviour
{
    /// <summary>This tab's index, the argument of the "OnTab" it broadcasts.</summary>
    public int _Idx;

    /// <summary>Resource paths of the pages this tab shows, created in this order on first show.</summary>
    public string[] _Panels = Array.Empty<string>();

    private List<SceneObject>? mPanels;

    /// <summary>This tab's index (<see cref="_Idx"/>).</summary>
    public int idx => _Idx;

    /// <summary>The pages created so far; empty until the tab is first shown.</summary>
    public IReadOnlyList<SceneObject> Panels => (IReadOnlyList<SceneObject>?)mPanels ?? Array.Empty<SceneObject>();

    /// <summary>Shows this tab: sends "OnTab" with <see cref="_Idx"/> to the nearest dialog above and its whole tree.</summary>
    public void OnBtnClick()
    {
        var dlg = Owner.GetComponentInParent<DlgBase>();
        if (dlg is null)
        {
            Log.Error($"Tab {Name} is not inside a dialog.");
            return;
        }
        Util.SendMessageRecursively(dlg.Owner, "OnTab", _Idx, 0);
    }

    /// <summary>Shows (creating on first use) this tab's pages when <paramref name="_idx"/> is its index, else hides them.</summary>
    public void OnTab(int _idx)
    {
        if (_idx != _Idx)
        {
            SetPanelsActive(false);
            return;
        }
        if (mPanels is not null)
        {
            SetPanelsActive(true);
            return;
        }
        CreatePanels();
    }

    private void CreatePanels()
    {
        mPanels = new List<SceneObject>(_Panels.Length);
        var dlg = Owner.GetComponentInParent<DlgBase>();
        var parent = Transform.Parent;
        foreach (var path in _Panels)
        {
            var go = Util.InstantObj(path, parent);
            if (go is null) continue;
            mPanels.Add(go);
            if (dlg is not null) go.GetComponent<PanelBase>()?.Init(dlg);
        }
    }

    private void SetPanelsActive(bool active)
    {
        if (mPanels is null) return;
        foreach (var p in mPanels)
            if (p.Alive()) p.SetActive(active);
    }

    // The tab's touch area was clicked.
    private void OnClick()
    {
        if (IsActiveAndEnabled) OnBtnClick();
    }
}
