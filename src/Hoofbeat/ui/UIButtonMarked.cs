using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A collection button for one item of a table: a toggle that shows which item the page shows, and a marker of
/// each state in its own shape: equipped (<see cref="_Selected"/>, a star), owned (<see cref="_Bought"/>, a check)
/// or not owned yet (<see cref="_Locked"/>, a lock).
/// </summary>
public abstract class UIButtonMarked : Behaviour
{
    /// <summary>The item's index in its table.</summary>
    public int _Number;
    public SceneObject? _Selected;
    public SceneObject? _Bought;
    public SceneObject? _Locked;

    /// <summary>Shows the item as the one the page shows, at once.</summary>
    protected void ToggleOn() => GetComponent<UIToggle>()?.Set(true, true);

    /// <summary>Not owned: the lock; owned: equipped or owned.</summary>
    protected void ShowMarkers(bool _bought, bool _equipped)
    {
        _Locked?.SetActive(!_bought);
        _Selected?.SetActive(_bought && _equipped);
        _Bought?.SetActive(_bought && !_equipped);
    }
}
