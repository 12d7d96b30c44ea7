namespace Hoofbeat.Platform;

/// <summary>
/// A clickable control: grows a little under the pointer, shrinks and darkens while pressed, greys out when
/// disabled, plays its click sound through <see cref="SoundHook"/> and calls <see cref="Clicked"/> with its
/// object. It is disabled when the component or its touch area is switched off.
/// </summary>
public sealed class UIButton : Behaviour
{
    private enum State { Normal, Hover, Pressed, Disabled }

    private State mState = State.Normal;
    private bool mHovered;
    private bool mPressed;
    private Color mNormal;
    private bool mHasNormal;
    private System.Numerics.Vector3 mBaseScale = System.Numerics.Vector3.One;
    private float mScale = 1f;

    /// <summary>How the game plays a named sound; set once at start-up.</summary>
    public static Action<string>? SoundHook { get; set; }

    /// <summary>The widget tinted by the states; the one on this object when not set.</summary>
    public UIWidget? Target { get; set; }
    public float HoverTint { get; set; } = 1.12f;
    public float PressedTint { get; set; } = 0.8f;
    /// <summary>Scale under the pointer and while pressed; 1 to keep the size.</summary>
    public float HoverScale { get; set; } = 1.05f;
    public float PressedScale { get; set; } = 0.95f;
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f);
    /// <summary>Sound played on a click; null for none.</summary>
    public string? ClickSound { get; set; } = "sfxTap";

    /// <summary>The control Enter presses when no other has the keyboard focus (Play, a dialog's confirming answer).</summary>
    public bool IsDefault { get; set; }

    /// <summary>Space does not press it, Enter and the pointer do: Space is also a key the game rides with.</summary>
    public bool EnterOnly { get; set; }

    public event Action<SceneObject>? Clicked;

    public bool IsEnabled
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var c = GetComponent<UIBoxCollider>();
            return c is null || c.Enabled;
        }
    }

    protected internal override void Start()
    {
        Target ??= GetComponent<UIWidget>();
        mBaseScale = Transform.LocalScale;
        CaptureNormal();
        Apply(IsEnabled ? State.Normal : State.Disabled);
    }

    /// <summary>Takes the target's current colour as the normal look (after a template recolours it).</summary>
    public void CaptureNormal()
    {
        if (Target is null) return;
        mNormal = Target.Color;
        mHasNormal = true;
    }

    protected internal override void Update()
    {
        var want = !IsEnabled ? State.Disabled : mPressed ? State.Pressed : mHovered ? State.Hover : State.Normal;
        if (want != mState) Apply(want);
        var target = mState switch { State.Hover => HoverScale, State.Pressed => PressedScale, _ => 1f };
        if (mScale == target) return;
        mScale = MathUtil.MoveTowards(mScale, target, Owner.Engine.Clock.UnscaledDeltaTime * 1.5f);
        Transform.LocalScale = mBaseScale * mScale;
    }

    protected internal override void OnDisable()
    {
        mHovered = mPressed = false;
        Apply(State.Normal);
        if (mScale == 1f) return;
        mScale = 1f;
        Transform.LocalScale = mBaseScale;
    }

    private void Apply(State s)
    {
        mState = s;
        if (Target is null || !mHasNormal) return;
        var a = Target.Alpha;
        var c = s switch
        {
            State.Hover => mNormal * HoverTint,
            State.Pressed => mNormal * PressedTint,
            State.Disabled => mNormal * DisabledColor,
            _ => mNormal,
        };
        Target.Color = new Color(MathF.Min(1f, c.R), MathF.Min(1f, c.G), MathF.Min(1f, c.B), a);
    }

    private void OnHover(bool over) => mHovered = over;
    private void OnPress(bool pressed) => mPressed = pressed;

    private void OnClick()
    {
        if (!IsEnabled) return;
        if (ClickSound is not null) SoundHook?.Invoke(ClickSound);
        Clicked?.Invoke(Owner);
    }
}
