using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The opener of a drop-down list, on the control that shows the current choice. Binding the control's click to
/// <see cref="InitDropDownList"/> opens the list below it (or above, <see cref="OnTop"/>); using the control again
/// while a list is open closes that list. The chosen index goes up the list's ancestors as the message
/// <see cref="_OnSelItemMethod"/> with an int argument.
/// </summary>
public sealed class MrPopUp : Behaviour
{
    public const string ListPath = "Prefabs/Dlg/pfDropDownList";
    public const int MinWidth = 100;

    /// <summary>Rows visible at once; more items than this scroll.</summary>
    public int ItemCnt = 3;
    /// <summary>The list opens above the control instead of below it.</summary>
    public bool OnTop;
    /// <summary>Font size of the rows, in UI units.</summary>
    public float FontSize = 30f;
    /// <summary>Shows the chosen text; may be absent.</summary>
    public UILabel? _TxtLabel;
    /// <summary>The method told of the choice, with the index.</summary>
    public string _OnSelItemMethod = "ChangedValue";

    /// <summary>Opens the list of <paramref name="_strData"/> under the control <paramref name="_go"/>, or closes the open one.</summary>
    public void InitDropDownList(SceneObject _go, IReadOnlyList<string> _strData)
    {
        if (MRDropDownList.currentPop is { } open)
        {
            open.CloseSelf();
            return;
        }
        var go = Resources.Instantiate(ListPath, _go.Transform);
        if (go is null) return;
        var widget = _go.GetComponent<UIWidget>() ?? _go.GetComponentInChildren<UIWidget>();
        go.Transform.LocalPosition = new Vector3(-((widget?.Width ?? 0) / 2), 0f, 0f);
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        var sprite = _go.GetComponent<UISprite>() ?? _go.GetComponentInChildren<UISprite>();
        var width = sprite is not null && sprite.Width > MinWidth ? sprite.Width : MinWidth;
        var offset = sprite?.Height ?? 0;
        var list = go.GetComponent<MRDropDownList>();
        if (list is null)
        {
            Log.Error($"{ListPath} has no {nameof(MRDropDownList)}.");
            SceneObject.Destroy(go);
            return;
        }
        list.Init(width, offset, OnTop, _strData, ItemCnt, FontSize, _TxtLabel, _OnSelItemMethod);
    }
}
