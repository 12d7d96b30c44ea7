using System.Collections;
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>
/// A tutorial guide window: the guide talks through its steps one typed-out text at a time. A step ends on
/// Next/OK, on a tap anywhere (in a guide that lets touches through) or on the game input its action prompt
/// asks for; after the last one the guide slides away and calls its finish callback.
/// </summary>
public sealed class UITutAvatar : Behaviour, IInputTriggerOwner
{
    public delegate void deleFinish(object? _userData);

    public const string PathPrefix = "Prefabs/Dlg/";
    /// <summary>Squared pixels a press may move and still count as a tap.</summary>
    private const float TapMoveSq = 16f;

    // Set by the guide's template.
    public SceneObject? _MainAni;
    public SceneObject? _Block;
    public SceneObject? _BtnNext;
    public SceneObject? _BtnOK;
    public UITypewriterEffect? _TalkingTxt;
    public string[] _StrTalk = [];
    public SceneObject?[] _ActionAni = [];
    public float[] _ActionTm = [];
    public bool _AllowThrough;
    public bool _NeedStop = true;

    /// <summary>The open guide, or null.</summary>
    public static UITutAvatar? mInst { get; private set; }

    public int mTalkIdx;
    private UITouch? mTouch;
    private deleFinish? onFinish;
    private object? mFinishData;
    private bool mFinished;
    private Action? mOnTipFinish;
    private Action<SceneObject?, bool>? mOnPress;
    private UIEventSystem? mEvents;
    private readonly List<InputTrigger> mTriggers = new();

    public int StepCount => _StrTalk.Length;

    /// <summary>Opens a guide under the UI camera object and starts it; null (logged) when it cannot.</summary>
    public static UITutAvatar? Open(string tutName, deleFinish? _funcFinish, object? _userData)
    {
        var path = PathPrefix + tutName;
        var ui = SceneObject.Find(UIRoot.CameraObjectName);
        if (ui is null) Log.Error($"No {UIRoot.CameraObjectName} object to hold {path}.");
        var go = Util.InstantObj(path, ui?.Transform);
        if (go is null) return null;
        var tut = go.GetComponent<UITutAvatar>();
        if (tut is null)
        {
            Log.Error($"{path} has no {nameof(UITutAvatar)}.");
            SceneObject.Destroy(go);
            return null;
        }
        mInst = tut;
        tut.Init(_funcFinish, _userData);
        return tut;
    }

    public void Init(deleFinish? _funcFinish, object? _userData)
    {
        if (_NeedStop) Time.TimeScale = 0f;
        onFinish = _funcFinish;
        mFinishData = _userData;
        mTalkIdx = 0;
        mFinished = false;
        for (var i = 0; i < _ActionAni.Length; i++)
        {
            var prompt = _ActionAni[i];
            if (prompt is null) continue;
            prompt.SetActive(false);
            if (prompt.GetComponent<UIWidget>() is { } w) w.Alpha = 0f;
        }
        Util.SendMessageRecursively(_MainAni, "PlayForward", 5);
        if (StepCount > 0) TypeStep();
        else _TalkingTxt?.ResetToBeginning();
        ShowButtons(false, false);
        StartTimedPrompt();
    }

    protected override void Start()
    {
        if (!_AllowThrough) return;
        mEvents = UISystem.Of(Owner.Engine).Events;
        mOnPress = OnActionFinish;
        mEvents.OnAnyPress += mOnPress;
    }

    /// <summary>A pause's resume ramp must not set the ride going under a guide that holds the game.</summary>
    protected override void Update()
    {
        if (_NeedStop && !mFinished && Time.TimeScale > 0f) Time.TimeScale = 0f;
    }

    protected override void OnDestroy()
    {
        if (mEvents is not null && mOnPress is not null) mEvents.OnAnyPress -= mOnPress;
        if (ReferenceEquals(mInst, this)) mInst = null;
    }

    /// <summary>The typewriter has shown the whole text of the current step.</summary>
    public void OnTipFinish()
    {
        if (!Owner.ActiveInHierarchy || IsDestroyed) return;
        Talk(false);
        if (mFinished) return;
        if (PromptOf(mTalkIdx) is not null && LeadOf(mTalkIdx) <= 0f)
        {
            StartSequence(PromptSequence(LeadOf(mTalkIdx)));
            return;
        }
        var last = mTalkIdx + 1 >= StepCount;
        ShowButtons(!last, last);
    }

    /// <summary>A press or release of a UI object (null for none); input triggers report with a release.</summary>
    public void OnActionFinish(SceneObject? _go, bool _press)
    {
        if (_go is null || _go.Name.Contains("tutBlock", StringComparison.Ordinal) || _go.Name.Contains("btnExit", StringComparison.Ordinal))
        {
            mTouch = null;
            return;
        }
        // Next and OK are heard twice, pressed and released: only the release counts.
        if (_go.GetComponent<InputTrigger>() is not null || _go.Name == "btnNext" || _go.Name == "btnOK")
        {
            if (!_press) onClick();
            return;
        }
        if (_press)
        {
            mTouch = UISystem.Of(Owner.Engine).Events.Touch;
            mTouch.TotalDelta = default;
            mTouch.Delta = default;
            return;
        }
        if (mTouch is not null && mTouch.TotalDelta.LengthSquared() < TapMoveSq) onClick();
    }

    /// <summary>Ends the current step: the next one starts, or after the last the guide closes.</summary>
    public void onClick()
    {
        if (mFinished) return;
        BlockInput(true);
        if (mTalkIdx + 1 >= StepCount)
        {
            Finish();
            return;
        }
        var prompt = PromptOf(mTalkIdx);
        if (prompt is not null)
        {
            // The finished step's trigger must not take the next step's input while its prompt fades out.
            EnableTriggers(prompt, false);
            Util.SendMessageRecursively(prompt, "PlayReverse", 5);
            StartSequence(DeactivateLater(prompt, 2f));
        }
        mTalkIdx++;
        TypeStep();
        StartSequence(HideButtonsLater(0.1f));
        StartTimedPrompt();
    }

    /// <summary>Closes at once without the finish callback (the run it belonged to was left).</summary>
    public void Close()
    {
        if (!mFinished && _NeedStop) Time.TimeScale = 1f;
        mFinished = true;
        SceneObject.Destroy(Owner);
    }

    public void BlockInput(bool _block) => _Block?.SetActive(_block);

    /// <summary>True when a trigger of the guide's shown prompts takes the input (it then reaches the hero).</summary>
    public bool OnInputGame(InputKind _inputKind)
    {
        mTriggers.Clear();
        Owner.GetComponentsInChildren(mTriggers);
        var accepted = false;
        for (var i = 0; i < mTriggers.Count && !accepted; i++)
            if (mTriggers[i].Enabled) accepted = mTriggers[i].OnInputGame(_inputKind);
        mTriggers.Clear();
        return accepted;
    }

    private void Finish()
    {
        mFinished = true;
        if (_NeedStop) Time.TimeScale = 1f;
        Util.SendMessageRecursively(_MainAni, "PlayReverse", 5);
        for (var i = 0; i < _ActionAni.Length; i++)
            if (_ActionAni[i] is { } prompt) EnableTriggers(prompt, false);
        StartSequence(DestroyLater(0.5f));
        onFinish?.Invoke(mFinishData);
    }

    private void TypeStep()
    {
        if (_TalkingTxt is null) return;
        mOnTipFinish ??= OnTipFinish;
        _TalkingTxt.OnFinished.Clear();
        _TalkingTxt.Type(KeyPrompts.Fill(Lang.Get(_StrTalk[mTalkIdx])).Replace("\\n", "\n", StringComparison.Ordinal));
        _TalkingTxt.OnFinished.Add(mOnTipFinish);
        Talk(true);
    }

    /// <summary>The portrait talks while the text types.</summary>
    private void Talk(bool talking) => Util.SendMessageRecursively(_MainAni, "Talk", talking, 5);

    private void ShowButtons(bool next, bool ok)
    {
        _BtnNext?.SetActive(next);
        _BtnOK?.SetActive(ok);
    }

    private void StartTimedPrompt()
    {
        if (LeadOf(mTalkIdx) > 0f && PromptOf(mTalkIdx) is not null) StartSequence(PromptSequence(LeadOf(mTalkIdx)));
    }

    private SceneObject? PromptOf(int step) => step >= 0 && step < _ActionAni.Length ? _ActionAni[step] : null;

    private float LeadOf(int step) => step >= 0 && step < _ActionTm.Length ? _ActionTm[step] : 0f;

    private static void EnableTriggers(SceneObject prompt, bool enable)
    {
        foreach (var t in prompt.GetComponentsInChildren<InputTrigger>(true)) t.Enabled = enable;
    }

    private IEnumerator PromptSequence(float lead)
    {
        // The lead is timed to the road ahead, which comes slower in a slower run.
        if (lead > 0f) yield return new WaitRealSeconds(lead / GD.GameSpeedFactor);
        if (mFinished) yield break;
        var prompt = PromptOf(mTalkIdx);
        if (prompt is not null)
        {
            prompt.SetActive(true);
            EnableTriggers(prompt, true);
            Util.SendMessageRecursively(prompt, "PlayForward", 5);
        }
        yield return new WaitRealSeconds(0.5f);
        if (!mFinished) BlockInput(false);
    }

    private static IEnumerator DeactivateLater(SceneObject prompt, float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        if (prompt.Alive()) prompt.SetActive(false);
    }

    /// <summary>Unless the new text was typed out already and showed its own controls.</summary>
    private IEnumerator HideButtonsLater(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        if (_TalkingTxt is null || _TalkingTxt.IsActive) ShowButtons(false, false);
    }

    private IEnumerator DestroyLater(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        SceneObject.Destroy(Owner);
    }
}
