namespace Hoofbeat.Platform;

/// <summary>Where an engine system runs within a frame, around the components' updates.</summary>
public enum FramePhase
{
    /// <summary>After input is taken, before any component updates (UI events, triggers).</summary>
    PreUpdate,
    /// <summary>After updates, sequences and delayed calls, before late updates (animation).</summary>
    PostUpdate,
    /// <summary>After late updates, before destruction (audio, UI layout).</summary>
    PostLateUpdate,
}
