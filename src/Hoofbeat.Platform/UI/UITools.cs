namespace Hoofbeat.Platform;

/// <summary>Operations on whole UI object trees.</summary>
public static class UITools
{
    private static readonly List<UIPanel> sPanels = new();
    private static readonly List<UIWidget> sWidgets = new();

    /// <summary>
    /// Raises (or lowers) the drawing depth of a tree: every panel in it when it has panels, otherwise every
    /// widget. Inactive parts count too, so they keep their place when shown later. Returns how many changed.
    /// </summary>
    public static int AdjustDepth(SceneObject? root, int adjustment)
    {
        if (!root.Alive()) return 0;
        sPanels.Clear();
        root.GetComponentsInChildren(sPanels, includeInactive: true);
        int count;
        if (sPanels.Count > 0)
        {
            foreach (var p in sPanels) p.Depth += adjustment;
            count = sPanels.Count;
        }
        else
        {
            sWidgets.Clear();
            root.GetComponentsInChildren(sWidgets, includeInactive: true);
            foreach (var w in sWidgets) w.Depth += adjustment;
            count = sWidgets.Count;
            sWidgets.Clear();
        }
        sPanels.Clear();
        return count;
    }

    /// <summary>The lowest panel depth in a tree (the depth its root panel was raised to), or 0 without panels.</summary>
    public static int PanelDepth(SceneObject? root)
    {
        if (!root.Alive()) return 0;
        var p = root.GetComponent<UIPanel>() ?? root.GetComponentInChildren<UIPanel>(includeInactive: true);
        return p?.Depth ?? 0;
    }
}
