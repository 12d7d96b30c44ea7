namespace Hoofbeat;

/// <summary>The camera's field of view setting.</summary>
public enum FieldOfView
{
    narrow = 0,
    normal = 1,
    wide = 2,
    cnt = 3,
}
