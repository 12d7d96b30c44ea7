using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>A simple tab: clicking its control hides the objects of <see cref="_DectivateObjs"/> (the other tabs' content).</summary>
public sealed class UITab : Behaviour
{
    /// <summary>This tab's index.</summary>
    public int _Idx;

    /// <summary>Hidden when the tab is clicked.</summary>
    public SceneObject[] _DectivateObjs = Array.Empty<SceneObject>();

    /// <summary>This tab's index (<see cref="_Idx"/>).</summary>
    public int idx => _Idx;

    /// <summary>What a click on the tab does: <see cref="ProcBtnClick"/>.</summary>
    public void OnBtnClick() => ProcBtnClick();

    /// <summary>Hides every object of <see cref="_DectivateObjs"/>.</summary>
    public void ProcBtnClick()
    {
        foreach (var o in _DectivateObjs)
            if (o.Alive()) o.SetActive(false);
    }

    // The tab's touch area was clicked.
    private void OnClick()
    {
        if (IsActiveAndEnabled) OnBtnClick();
    }
}
