namespace Hoofbeat.Platform;

/// <summary>
/// Setting what the UI draws or lays out by: a value that really changed marks the UI of the component's engine
/// dirty, so it lays out and fills its draw list again in this frame.
/// </summary>
internal static class UIChange
{
    internal static void Set<T>(Component c, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Mark(c);
    }

    internal static void Mark(Component c) => c.Owner.Engine.UIDirty = true;
}
