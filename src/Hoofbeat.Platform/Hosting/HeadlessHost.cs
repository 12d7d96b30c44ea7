using System.Numerics;

namespace Hoofbeat.Platform;

/// <summary>
/// Runs the engine without a window for tests and benchmarks: a fake real-time clock advanced by a fixed
/// delta per frame, injected pointer and keys, and the log kept in memory.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(IPreferenceStore? prefs = null, HeadlessApp? app = null, int width = 1280, int height = 720,
        int seed = 1)
    {
        Log = new MemoryLog();
        Platform.Log.AddSink(Log);
        Prefs = prefs ?? new MemoryPreferenceStore();
        App = app ?? new HeadlessApp();
        Rand.Seed(seed);
        Engine = new Engine(Prefs, App);
        Engine.SetScreenSize(width, height);
    }

    public Engine Engine { get; }
    public MemoryLog Log { get; }
    public IPreferenceStore Prefs { get; }
    public HeadlessApp App { get; }
    /// <summary>Real seconds per frame of the fake clock.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    public void Boot(string scene) => Engine.LoadScene(scene);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(FrameDelta);
    }

    /// <summary>Steps frames until this much fake real time has passed.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f)));

    /// <summary>Steps until the condition holds; false if it did not within the time.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Engine.Step(FrameDelta);
        }
        return condition();
    }

    public void PointerDown(Vector2 pixel) => Engine.Input.FeedPointer(PointerEventKind.Press, pixel);
    public void PointerMove(Vector2 pixel) => Engine.Input.FeedPointer(PointerEventKind.Move, pixel);
    public void PointerUp(Vector2 pixel) => Engine.Input.FeedPointer(PointerEventKind.Release, pixel);

    /// <summary>Press and release at one point, one frame apart.</summary>
    public void Tap(Vector2 pixel)
    {
        PointerDown(pixel);
        Step();
        PointerUp(pixel);
        Step();
    }

    /// <summary>A drag from one point to another over some frames, then release.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 4)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>The pointer moves to a point and the wheel turns there by some notches, in one frame.</summary>
    public void Scroll(Vector2 pixel, float notches)
    {
        PointerMove(pixel);
        Engine.Input.FeedScroll(notches);
        Step();
    }

    public void KeyDown(Key k) => Engine.Input.FeedKeyDown(k);
    public void KeyUp(Key k) => Engine.Input.FeedKeyUp(k);

    /// <summary>Key down for one frame, then up.</summary>
    public void PressKey(Key k)
    {
        KeyDown(k);
        Step();
        KeyUp(k);
        Step();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Platform.Log.RemoveSink(Log);
    }
}
