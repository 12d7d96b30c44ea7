using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// The one input manager of the game scene: the touch and key recognisers on the input area under the UI
/// camera, and the registration of the screen that currently listens.
/// </summary>
public sealed class InputMgr : Behaviour
{
    public const string TemplatePath = "Prefabs/Avt/pfInput";
    public const string UICameraName = UIRoot.CameraObjectName;

    public InputTap? mCsInputTap;
    public InputKB? mCsInputKB;

    /// <summary>Builds the input area under "CameraUI"; null (logged) when the template is missing.</summary>
    public static InputMgr? Create()
    {
        var o = Resources.Instantiate(TemplatePath);
        if (o is null) return null;
        var uiCam = SceneObject.Find(UICameraName);
        if (uiCam is null) Log.Warn($"{UICameraName} not found; the input area stays at the scene root.");
        else o.Transform.SetParent(uiCam.Transform, false);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;

        var mgr = o.GetComponent<InputMgr>();
        if (mgr is null)
        {
            Log.Error($"{TemplatePath} has no {nameof(InputMgr)}.");
            return null;
        }
        mgr.mCsInputTap = o.GetComponent<InputTap>();
        mgr.mCsInputKB = o.GetComponent<InputKB>();
        return mgr;
    }

    /// <summary>Makes this receiver the only one, listening in the given <see cref="InputMode"/>.</summary>
    public void SetSendModule(OnInputDelegate _onInput, object _usrData)
    {
        if (_usrData is not InputMode mode)
        {
            Log.Error($"Input receiver not registered: {_usrData} is not an input mode.");
            return;
        }
        Register(mCsInputTap, _onInput, mode);
        Register(mCsInputKB, _onInput, mode);
    }

    private static void Register(InputBase? recogniser, OnInputDelegate onInput, InputMode mode)
    {
        if (recogniser is null) return;
        recogniser.OnInputEvent = onInput;
        recogniser.inputMode = mode;
    }
}
