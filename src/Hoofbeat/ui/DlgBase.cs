using System.Collections;
using System.Numerics;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// Base of every dialog. The open modal dialogs form a static stack: each new one is drawn above the ones
/// below and the back key goes to the top one. A dialog shows itself on its first frame (its tweens play
/// forward 0.05 s later) and closes with a sequence that leaves the stack at once, lets input through to what is
/// below, plays the tweens in reverse and destroys the dialog 0.8 s later; both run on real time, so they work
/// in a paused run.
/// </summary>
public class DlgBase : Behaviour
{
    public const float ShowDelay = 0.05f;
    public const float CloseWait = 0.8f;

    /// <summary>Told of the control that caused the close (null for the back key or the dialog itself).</summary>
    public delegate void CloseDelegate(SceneObject? _closeBtn);

    protected bool mInited;
    protected bool mOpenned;
    private float mShownAt;

    /// <summary>The open modal dialogs' root objects, the last one on top.</summary>
    public static readonly List<SceneObject> stack = new();

    protected SceneObject? mCloseBtn;
    private SceneObject? mOpener;

    public CloseDelegate? onCloseDelegate;

    protected bool mClosing;

    private static readonly Predicate<SceneObject> sGone = static o => o.IsDestroyed;

    /// <summary>The drawing depth a dialog opened now is raised by.</summary>
    public static int depth => 100 * OpenCount() + 100;

    /// <summary>
    /// Closes an open drop-down list, else sends "msgEscapeKey" to the top dialog; false (and nothing done) when
    /// neither is open.
    /// </summary>
    public static bool DoEscapePress()
    {
        if (MRDropDownList.currentPop is { } list)
        {
            list.CloseSelf();
            return true;
        }
        if (OpenCount() == 0) return false;
        stack[^1].SendMessage("msgEscapeKey");
        return true;
    }

    public static bool IsAnyDlgOpened() => OpenCount() > 0;

    // A dialog destroyed without closing (its scene went away, or a subclass's own OnDestroy hid the base one)
    // must not keep the back key.
    private static int OpenCount()
    {
        stack.RemoveAll(sGone);
        return stack.Count;
    }

    public static void InitStack() => stack.Clear();

    /// <summary>Closing has started (the dialog is off the stack and ignores further requests).</summary>
    public bool IsClosing => mClosing;

    /// <summary>Open and above every other open dialog: the one the player's clicks are meant for.</summary>
    public bool IsOnTop => !mClosing && OpenCount() > 0 && ReferenceEquals(stack[^1], Owner);

    /// <summary>Registers the dialog on the stack; every modal dialog calls it once while opening.</summary>
    public void onOpen()
    {
        Util.PlaySound(Sfx.DlgOpen);
        if (!stack.Contains(Owner)) stack.Add(Owner);
        var ui = UISystem.Of(Owner.Engine);
        mOpener = ui.Events.ClickingByKey ? ui.Focus.LastPressed : null;
        ui.Focus.FocusWhenReady(null);
    }

    /// <summary>
    /// Off the stack. Keys driving the menus go back to the control that opened the dialog; with none, never to
    /// the screen's default (Play), which an Enter meant for this dialog would otherwise press.
    /// </summary>
    public virtual void onClose()
    {
        mClosing = true;
        stack.Remove(Owner);
        var focus = UISystem.Of(Owner.Engine).Focus;
        if (mOpener.Alive()) focus.FocusWhenReady(mOpener);
        else if (OpenCount() > 0) focus.FocusWhenReady(null);
        else focus.HoldDefault();
    }

    /// <summary>After the reverse animation, with the control that closed the dialog (null for none).</summary>
    public virtual void onClosedDlg(SceneObject? _closeBtn) { }

    /// <summary>The handler the closing controls of a layout are bound to.</summary>
    public virtual void OnBtnClose(SceneObject _gameObj)
    {
        if (!mInited || mClosing) return;
        mCloseBtn = _gameObj;
        msgEscapeKey();
    }

    /// <summary>Requests the close; ignored before the first frame and once closing.</summary>
    public virtual void msgEscapeKey()
    {
        if (!mInited || mClosing) return;
        StartSequence(CloseSequence());
    }

    /// <summary>
    /// A closing dialog takes no more input, and lets it through to what lies below: the next click or key, made
    /// while it fades out, is meant for that.
    /// </summary>
    private void PassInputThrough()
    {
        foreach (var c in Owner.GetComponentsInChildren<UIBoxCollider>(true)) c.Enabled = false;
    }

    protected override void Update() => CheckFirstFrame();

    /// <summary>The first-frame work; dialogs with an update of their own call it first.</summary>
    protected void CheckFirstFrame()
    {
        if (mOpenned) return;
        mInited = true;
        mOpenned = true;
        mShownAt = Time.UnscaledTime;
        StartSequence(ShowSequence());
    }

    /// <summary>Real seconds since the dialog's first frame (0 before it).</summary>
    protected float ShownFor => mOpenned ? Time.UnscaledTime - mShownAt : 0f;

    private IEnumerator ShowSequence()
    {
        yield return new WaitRealSeconds(ShowDelay);
        Util.SendMessageRecursively(Owner, "PlayForward", 1);
    }

    private IEnumerator CloseSequence()
    {
        onClose();
        if (onCloseDelegate is not null) Guarded(() => onCloseDelegate?.Invoke(mCloseBtn), "close listeners");
        PassInputThrough();
        mInited = false;
        Util.PlaySound(Sfx.DlgClose);
        Util.SendMessageRecursively(Owner, "PlayReverse", 1);
        yield return new WaitRealSeconds(CloseWait);
        Guarded(() => onClosedDlg(mCloseBtn), "onClosedDlg");
        SceneObject.Destroy(Owner);
    }

    // A failing answer must not leave a closed dialog on the screen.
    private void Guarded(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Log.Exception(e, $"{GetType().Name} {what}"); }
    }

    protected override void OnDestroy() => stack.Remove(Owner);

    /// <summary>
    /// The opening steps shared by every dialog: instantiate the resource under "CameraUI" at a local position,
    /// raise its depth before or after <paramref name="init"/> (which registers and fills it), then switch off
    /// the first tween of each direct child so nothing plays before the show animation. Null (logged) when the
    /// resource or its dialog component is missing.
    /// </summary>
    protected static T? Open<T>(string path, Vector3 localPosition, bool depthAfterInit, Action<T> init) where T : DlgBase
    {
        var ui = SceneObject.Find(UIRoot.CameraObjectName);
        if (ui is null) Log.Error($"No {UIRoot.CameraObjectName} object to hold {path}.");
        var go = Resources.Instantiate(path, ui?.Transform);
        if (go is null) return null;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalPosition = localPosition;
        var dlg = go.GetComponent<T>();
        if (dlg is null)
        {
            Log.Error($"{path} has no {typeof(T).Name}.");
            SceneObject.Destroy(go);
            return null;
        }
        if (!depthAfterInit) UITools.AdjustDepth(go, depth);
        init(dlg);
        if (depthAfterInit) UITools.AdjustDepth(go, depth);
        dlg.DisableChildTweens();
        return dlg;
    }

    private void DisableChildTweens()
    {
        foreach (var child in Transform.Children)
            if (child.Owner.GetComponent<UITweener>() is { } tween) tween.Enabled = false;
    }
}
