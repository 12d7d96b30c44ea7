namespace Hoofbeat;

/// <summary>A stunt of the stunt list; equipped when it holds its difficulty's slot.</summary>
public sealed class UIButtonStunt : UIButtonItem
{
    /// <summary>The page opens on the equipped stunt of the highest difficulty that has one.</summary>
    protected override bool IsCurrent => _Number == CurrentStunt();

    public static int CurrentStunt()
    {
        for (var d = GD.dtStuntIdxs.Length - 1; d > 0; d--)
            if (GD.dtStuntIdxs[d] != -1) return GD.dtStuntIdxs[d];
        return GD.dtStuntIdxs[0];
    }

    protected override void updateUI()
    {
        var info = GD.dtStuntInfos[_Number];
        ShowMarkers(info.bought, _Number == GD.dtStuntIdxs[info.data.difficulty]);
    }
}
