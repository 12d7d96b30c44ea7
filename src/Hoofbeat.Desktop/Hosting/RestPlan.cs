namespace Hoofbeat.Desktop.Hosting;

/// <summary>How lively the window is: drawing every frame, resting, or hidden.</summary>
internal enum WindowMood
{
    /// <summary>Something moves: every frame is drawn.</summary>
    Live,
    /// <summary>In the background, or the game's time stands still (a pause, a guide waiting): little changes.</summary>
    Resting,
    /// <summary>Minimised: nothing is seen.</summary>
    Hidden,
}

/// <summary>
/// Which frames the window draws. Live, every one. Resting, a few a second, and every one for a moment after the
/// player does anything or the mood changes (a dialog sliding in, a hover), so the screen answers at once; and
/// of those, the world behind the UI only now and then while the game's time runs, and only once while it
/// stands still (a pause): the other frames show its kept picture. Hidden, none. The loop keeps stepping the
/// game and hearing events between drawn frames.
/// </summary>
internal sealed class RestPlan
{
    /// <summary>Seconds between drawn frames while resting.</summary>
    public const double RestingFrame = 0.15;
    /// <summary>Seconds of every frame drawn after something happened.</summary>
    public const double Lively = 0.75;
    /// <summary>Seconds between wakes of a frame that is not drawn: events are heard this often.</summary>
    public const double RestingWake = 1.0 / 60.0;
    public const double HiddenWake = 1.0 / 20.0;
    /// <summary>Seconds between fresh pictures of the world while resting with the game's time running.</summary>
    public const double RestingWorld = 1.0;

    private double mLastDrawn = double.NegativeInfinity;
    private double mLivelyUntil = double.NegativeInfinity;
    private WindowMood mMood = WindowMood.Live;
    private double mLastWorld = double.NegativeInfinity;
    private bool mWorldStale = true;

    /// <summary>Whether to draw now; <paramref name="happened"/> is input, a resize or a new screen this frame.</summary>
    public bool Draw(double now, WindowMood mood, bool happened)
    {
        if (happened || mood != mMood) mLivelyUntil = now + Lively;
        if (mood != mMood) mWorldStale = true;
        mMood = mood;
        if (mood == WindowMood.Hidden) return false;
        if (mood == WindowMood.Resting && now >= mLivelyUntil && now < mLastDrawn + RestingFrame) return false;
        mLastDrawn = now;
        return true;
    }

    /// <summary>
    /// Whether a drawn frame draws the world afresh (and keeps its picture), rather than showing the kept one:
    /// always when live; resting, on its first frame, after a new screen, and every <see cref="RestingWorld"/>
    /// while the game's time runs.
    /// </summary>
    public bool FreshWorld(double now, bool timeRuns, bool newScreen)
    {
        if (mMood == WindowMood.Live) return true;
        if (!mWorldStale && !newScreen && !(timeRuns && now >= mLastWorld + RestingWorld)) return false;
        mWorldStale = false;
        mLastWorld = now;
        return true;
    }

    /// <summary>Seconds to wait before the next wake when this frame was not drawn.</summary>
    public double Wait(double now) => mMood == WindowMood.Hidden
        ? HiddenWake
        : Math.Clamp(mLastDrawn + RestingFrame - now, 0.0, RestingWake);
}
