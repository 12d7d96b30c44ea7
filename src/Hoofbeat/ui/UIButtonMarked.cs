using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A collection button for one item of a table: a toggle that shows which item the page shows, and two markers,
/// equipped (<see cref="_Selected"/>) or owned (<see cref="_Bought"/>).
/// </summary>
public abstract class UIButtonMarked : Behaviour
{
    /// <summary>The item's index in its table.</summary>
    public int _Number;
    public SceneObject? _Selected;
    public SceneObject? _Bought;

    /// <summary>Shows the item as the one the page shows, at once.</summary>
    protected void ToggleOn() => GetComponent<UIToggle>()?.Set(true, true);

    /// <summary>Not owned: no marker; owned: equipped or owned.</summary>
    protected void ShowMarkers(bool _bought, bool _equipped)
    {
        _Selected?.SetActive(_bought && _equipped);
        _Bought?.SetActive(_bought && !_equipped);
    }
}
