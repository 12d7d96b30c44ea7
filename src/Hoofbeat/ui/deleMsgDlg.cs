namespace Hoofbeat;

/// <summary>A dialog's message to its owner: a boxed value of the dialog's message enumeration, or a text array.</summary>
public delegate void deleMsgDlg(object? _userData);
