namespace Hoofbeat;

/// <summary>One noted event of a run: its frame (0 = the frame the run started), what, where and which input.</summary>
public readonly record struct RunEvent(int Frame, RunEventKind Kind, RunSlot Slot, InputKind Input);
