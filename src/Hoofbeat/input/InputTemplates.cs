using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>The input area's template.</summary>
public static class InputTemplates
{
    public static void Register() => Resources.Register(InputMgr.TemplatePath, BuildInputArea);

    /// <summary>A full-screen touch area below every control, so presses on buttons do not reach it.</summary>
    private static SceneObject BuildInputArea()
    {
        var o = UIBuild.InputArea(null, "pfInput").Owner;
        o.AddComponent<InputMgr>();
        // Before the recognisers: its update marks where their input comes in.
        o.AddComponent<RunTape>();
        o.AddComponent<InputTap>();
        o.AddComponent<InputKB>();
        return o;
    }
}
