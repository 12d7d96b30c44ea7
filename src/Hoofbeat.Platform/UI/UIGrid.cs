using System.Numerics;

namespace Hoofbeat.Platform;

public enum UIGridArrangement { Horizontal, Vertical }

/// <summary>
/// Places its active children in cells: rows left to right (or columns top to bottom), wrapping after
/// <see cref="MaxPerLine"/>, starting at its own origin and growing right and down. Repositions on its first
/// frame and whenever asked.
/// </summary>
public sealed class UIGrid : Behaviour
{
    private readonly List<Transform> mList = new();

    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 200f;
    /// <summary>Cells per row (or column); 0 for one line.</summary>
    public int MaxPerLine { get; set; }
    public bool HideInactive { get; set; } = true;
    public bool SortByName { get; set; }

    /// <summary>Set to lay the children out again on the next frame.</summary>
    public bool RepositionNow { get; set; }

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    public void Reposition()
    {
        mList.Clear();
        foreach (var c in Transform.Children)
            if (!c.Owner.IsDestroyed && (!HideInactive || c.Owner.ActiveSelf)) mList.Add(c);
        if (SortByName) mList.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        int x = 0, y = 0;
        foreach (var t in mList)
        {
            var z = t.LocalPosition.Z;
            t.LocalPosition = Arrangement == UIGridArrangement.Horizontal
                ? new Vector3(CellWidth * x, -CellHeight * y, z)
                : new Vector3(CellWidth * y, -CellHeight * x, z);
            if (++x >= MaxPerLine && MaxPerLine > 0)
            {
                x = 0;
                y++;
            }
        }
        mList.Clear();
        GetComponentInParent<UIScrollView>()?.UpdateScrollbars();
    }
}
