namespace Hoofbeat;

/// <summary>A callback with the caller's user data: the answers of a yes/no dialog, purchase results.</summary>
public delegate void deleFunc(object? _usrData);
