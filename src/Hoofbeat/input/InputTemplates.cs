using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The input area's template.</summary>
public static class InputTemplates
{
    /// <summary>The layer the UI camera draws.</summary>
    public const int UILayer = 5;

    public static void Register() => Resources.Register(InputMgr.TemplatePath, BuildInputArea);

    private static SceneObject BuildInputArea()
    {
        var o = new SceneObject("pfInput") { Layer = UILayer };
        o.AddComponent<InputMgr>();
        o.AddComponent<InputTap>();
        o.AddComponent<InputKB>();
        return o;
    }
}
