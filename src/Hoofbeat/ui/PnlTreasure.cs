namespace Hoofbeat;

/// <summary>The awards page: its rows are award elements, which do the work.</summary>
public sealed class PnlTreasure : PanelBase;
