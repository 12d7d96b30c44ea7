namespace Hoofbeat.Platform;

/// <summary>
/// Labels that read as one set (a row of tabs, the switches of a page), printed by one share of their sizes: as
/// large as the tightest of them still fits its box, up to what the text size offers. Left alone, a long name in
/// one language, or one with less room to grow, prints smaller than its neighbours and the set looks uneven.
/// </summary>
public sealed class UITextPeers
{
    private readonly List<UILabel> mLabels = new();
    private readonly TextLayout mScratch = new();
    private float mShare = 1f;
    private bool mDirty = true;

    private UITextPeers() { }

    /// <summary>Makes the labels peers of each other.</summary>
    public static void Join(params UILabel[] labels)
    {
        var peers = new UITextPeers();
        foreach (var l in labels)
        {
            peers.mLabels.Add(l);
            l.Peers = peers;
        }
        peers.Invalidate();
    }

    /// <summary>Something one of them prints by changed: each lays out again at the new share.</summary>
    internal void Invalidate()
    {
        mDirty = true;
        for (var i = 0; i < mLabels.Count; i++) mLabels[i].MarkRelayout();
    }

    /// <summary>The share of their font sizes they all print at: the least each shown one can take of what it was offered.</summary>
    internal float Share(IFontMetrics metrics)
    {
        if (!mDirty) return mShare;
        mDirty = false;
        var share = float.MaxValue;
        for (var i = 0; i < mLabels.Count; i++)
        {
            var l = mLabels[i];
            if (l.IsDestroyed || !l.Owner.ActiveInHierarchy) continue;
            share = MathF.Min(share, l.FitShare(metrics, mScratch));
        }
        mShare = share == float.MaxValue ? 1f : share;
        return mShare;
    }
}
