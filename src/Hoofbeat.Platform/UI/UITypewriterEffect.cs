namespace Hoofbeat.Platform;

/// <summary>
/// Types out the label on its object: <see cref="CharactersPerSecond"/> visible characters a second on real time
/// (so it runs while the game is paused), then calls <see cref="OnFinished"/>. A new text restarts it.
/// </summary>
public sealed class UITypewriterEffect : Behaviour
{
    private UILabel? mLabel;
    private string? mTyping;
    private float mShown;
    private bool mActive;

    public float CharactersPerSecond { get; set; } = 20f;

    /// <summary>Called, in order, when the whole text is shown.</summary>
    public readonly List<Action> OnFinished = new();

    /// <summary>Typing has not reached the end yet.</summary>
    public bool IsActive => mActive;

    private UILabel? Label => mLabel ??= GetComponent<UILabel>();

    /// <summary>Sets the label's text and types it from the start.</summary>
    public void Type(string text)
    {
        if (Label is null) return;
        Label.Text = text;
        ResetToBeginning();
    }

    /// <summary>Types the label's current text again from the first character.</summary>
    public void ResetToBeginning()
    {
        if (Label is null) return;
        mTyping = Label.Text;
        mShown = 0f;
        mActive = true;
        Label.VisibleCharacters = 0;
    }

    /// <summary>Shows the whole text at once and reports the end.</summary>
    public void Finish()
    {
        if (!mActive || Label is null) return;
        Complete();
    }

    protected internal override void Start()
    {
        if (mTyping is null) ResetToBeginning();
    }

    protected internal override void Update()
    {
        var label = Label;
        if (label is null) return;
        if (!ReferenceEquals(label.Text, mTyping)) ResetToBeginning();
        if (!mActive) return;
        mShown += CharactersPerSecond * Owner.Engine.Clock.UnscaledDeltaTime;
        var total = label.VisibleCharacterCount;
        if (mShown + 1e-4f >= total) Complete();
        else label.VisibleCharacters = (int)(mShown + 1e-4f);
    }

    private void Complete()
    {
        mActive = false;
        Label!.VisibleCharacters = -1;
        var count = OnFinished.Count;
        for (var i = 0; i < count && i < OnFinished.Count; i++)
        {
            try { OnFinished[i](); }
            catch (Exception e) { Log.Exception(e, $"typewriter finished callback on {Name}"); }
        }
    }
}
