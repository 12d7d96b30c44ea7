/*
 * Counts down by frame time and, on expiry, latches a done flag so the message and destruction
 * happen once.
 */
using Hoofbeat.Platform;

namespace Hoofbeat;

/// <summary>Destroys its object after <see cref="Second"/> seconds, telling a receiver by name first.</summary>
public sealed class TimeDestroier : Behaviour
{
    public const string DefaultEventName = "TimeDestroied";

    /// <summary>
    /// Holds the time left, not the original delay; zero or less expires on the first update.
    /// </summary>
    public float Second = 1f;
    public SceneObject? EventReciever;
    public string EventName = DefaultEventName;
    private bool mDestroied;

    public bool IsDone => mDestroied;

    protected override void Update()
    {
        if (mDestroied) return;
        Second -= Time.DeltaTime;
        if (Second > 0f) return;
        // Set before the message, so a receiver reading IsDone sees true.
        mDestroied = true;
        if (EventReciever.Alive()) EventReciever.SendMessage(EventName, Owner.Name);
        SceneObject.Destroy(Owner);
    }
}
