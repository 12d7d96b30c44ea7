using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Hoofbeat.Desktop.Audio;
using Hoofbeat.Desktop.Demo;
using Hoofbeat.Desktop.Input;
using Hoofbeat.Desktop.Rendering;
using Hoofbeat.Desktop.Text;
using Hoofbeat.Platform;
using Raylib_cs;

namespace Hoofbeat.Desktop.Hosting;

/// <summary>
/// The window: opens it, runs the engine from the real clock and draws each frame (scene, then the 2D
/// overlay), until the close button or the game's quit. GPU and audio resources are released before the
/// window closes (raylib crashes otherwise).
/// </summary>
internal sealed class DesktopHost(DesktopOptions options, string dataDir)
{
    private const double ScreenshotStep = 1.0 / 60.0;
    private const int WarmUpFrames = 30;
    private const int DefaultDisplayRate = 60;
    private const int MinWidth = 960;
    private const int MinHeight = 540;
    /// <summary>A boot screen that never gives way still ends a screenshot run, this many frames late.</summary>
    private const int StuckBootFrames = 600;

    private readonly DesktopApp mApp = new();
    private readonly InputPump mInput = new();
    private readonly GamepadPump mGamepad = new();
    private readonly WindowKeeper mWindow = new(options);
    private readonly StartupLog mStartup = new();
    private readonly RestPlan mRest = new();
    private bool mVSync;
    private int mFrameRate = int.MinValue;
    private int mDisplayRate = DefaultDisplayRate;

    public int Run()
    {
        RaylibLog.Attach();
        // Always run: raylib would otherwise block inside its event wait while minimised, deaf to Quit and Ctrl+C.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        // Disposed last, after the window size is remembered: it waits for the saves still being written.
        using var prefs = OpenPrefs();
        var (width, height, fullscreen) = mWindow.AtStart(prefs);
        (width, height) = Readable(width, height);
        // Finding and reading the font needs no window: it goes on while the window opens.
        var fontStarted = Stopwatch.GetTimestamp();
        var fontFile = Task.Run(ReadFont);
        Raylib.InitWindow(width, height, "Hoofbeat");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no usable X display or OpenGL 3.3).");
            return 1;
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        FitToMonitor(width, height);
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonHook.Attach();
        WindowIcon.Set();
        mWindow.Opened(fullscreen);

        var sampleRate = RaylibLog.OpenAudio();
        RaylibAudioDevice? audio = null;
        if (Raylib.IsAudioDeviceReady())
        {
            audio = new RaylibAudioDevice();
            AudioPacer.Attach(sampleRate);
        }
        else Log.Info("No audio device: the game runs without sound.");

        // Ctrl+C or a kill ends the loop like Quit, so the window's resources are released in order.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        Engine? engine = null;
        GameFont? font = null;
        SceneRenderer? renderer = null;
        SceneCanvas? canvas = null;
        try
        {
            engine = new Engine(prefs, mApp);
            engine.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            AudioMixer.Of(engine).Device = audio ?? (IAudioDevice)new NullAudioDevice();
            font = LoadFont(fontFile.Result, fontStarted);
            FontMetrics.Use(engine, font);
            renderer = new SceneRenderer(options.Bare);
            Boot(engine);
            canvas = new SceneCanvas();
            var result = Loop(engine, renderer, new OverlayRenderer(engine, renderer, font), canvas);
            mWindow.Remember();
            return result;
        }
        catch (Exception e)
        {
            Log.Exception(e, "the desktop host");
            return 1;
        }
        finally
        {
            canvas?.Dispose();
            renderer?.Dispose();
            font?.Dispose();
            engine?.Dispose();
            audio?.Dispose();
            if (Raylib.IsAudioDeviceReady())
            {
                AudioPacer.Detach();
                Raylib.CloseAudioDevice();
            }
            MouseButtonHook.Detach();
            Raylib.CloseWindow();
        }
    }

    /// <summary>A size the texts can be read at: the UI scales with the window, and below this its labels shrink past it.</summary>
    private static (int Width, int Height) Readable(int width, int height)
    {
        var (w, h) = (Math.Max(width, MinWidth), Math.Max(height, MinHeight));
        if ((w, h) != (width, height))
            Log.Info($"Window size {width}x{height} is below the {MinWidth}x{MinHeight} the texts stay readable at; using {w}x{h}.");
        return (w, h);
    }

    /// <summary>A window larger than the screen would hide its own edges and buttons: it shrinks to the monitor.</summary>
    private static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (mw <= 0 || mh <= 0 || (width <= mw && height <= mh)) return;
        var (w, h) = (Math.Min(width, mw), Math.Min(height, mh));
        Log.Info($"Window size {width}x{height} is larger than the screen ({mw}x{mh}); using {w}x{h}.");
        Raylib.SetWindowSize(w, h);
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        mApp.Quit();
    }

    // Saves are written off the game thread: a mid-ride save costs the frame no disk syncs.
    private FilePreferenceStore OpenPrefs() => new(Path.Combine(dataDir, DataFolder.PrefsName), writeInBackground: true);

    /// <summary>The characters the texts use and the face chosen for them, read from its file.</summary>
    private (int[] Codepoints, FontFile? File) ReadFont()
    {
        var codepoints = GlyphSet.Collect(GlyphSet.LanguageFolder);
        var face = FontLocator.Choose(Language(), GlyphSet.NeedsCjk(codepoints));
        return (codepoints, GameFont.Read(face));
    }

    private static GameFont LoadFont((int[] Codepoints, FontFile? File) read, long started)
    {
        var font = GameFont.Load(read.File, read.Codepoints);
        Log.Info($"Font ready {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms after its reading began, alongside the window's opening.");
        return font;
    }

    /// <summary>The language whose font is preferred: the option, else the system's ("zh-TW" and "zh-HK" are traditional).</summary>
    private string Language()
    {
        if (options.Language is not null) return options.Language;
        var system = mApp.SystemLanguage;
        if (!system.StartsWith("zh", StringComparison.OrdinalIgnoreCase)) return "en";
        return system.Contains("TW", StringComparison.OrdinalIgnoreCase) || system.Contains("HK", StringComparison.OrdinalIgnoreCase)
            || system.Contains("Hant", StringComparison.OrdinalIgnoreCase) ? "zh" : "cn";
    }

    private void Boot(Engine engine)
    {
        GameEntry.Register();
        // Program has refused a scene name that is not registered.
        if (options.Scene is not null)
        {
            engine.LoadScene(options.Scene);
            return;
        }
        if (!options.Demo && Scenes.Exists(GameEntry.StartScene))
        {
            engine.LoadScene(GameEntry.StartScene);
            return;
        }
        if (!options.Demo) Log.Warn($"The game has no start scene \"{GameEntry.StartScene}\" yet; showing the renderer demo.");
        DemoScene.Register();
        engine.LoadScene(DemoScene.Name);
    }

    private int Loop(Engine engine, SceneRenderer renderer, OverlayRenderer overlay, SceneCanvas canvas)
    {
        var screenshot = options.ScreenshotPath;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frames = 0;
        // Frames of the scene being shown: the screenshot counts them from the load of the scene after the boot screen.
        var sceneFrames = 0;
        var result = 0;
        var stats = new FrameStats(WarmUpFrames);
        var lastPrint = 0;
        var scene = engine.SceneName;
        while (!Raylib.WindowShouldClose() && !mApp.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var realDelta = now - last;
            last = now;
            // A screenshot steps a fixed 60 Hz so the picture does not depend on how fast this machine draws.
            var delta = screenshot is null ? realDelta : ScreenshotStep;
            ApplyFrameRate(screenshot is not null);
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            engine.SetScreenSize(width, height);

            var minimised = Raylib.IsWindowMinimized();
            // A screenshot run has nobody at the window: it counts as focused, so the game does not pause itself.
            var focused = screenshot is not null || (Raylib.IsWindowFocused() && !minimised);
            if (!focused && mApp.HasFocus) mInput.ReleaseAll(engine.Input);
            mApp.HasFocus = focused;
            mInput.Pump(engine.Input, engine.ScreenHeight);
            mGamepad.Pump(engine.Input);
            var dropped = TakeDroppedFiles();
            mWindow.Follow(mInput.ToggleFullscreen, minimised);

            var t0 = Stopwatch.GetTimestamp();
            using (AudioPacer.Wanting()) engine.Step((float)delta);
            var t1 = Stopwatch.GetTimestamp();
            var changed = engine.SceneName != scene;
            if (changed)
            {
                scene = engine.SceneName;
                stats.Restart();
                sceneFrames = 0;
            }
            var mood = Mood(screenshot is not null, minimised, focused, engine);
            var happened = changed || dropped || mInput.Heard || mGamepad.Heard || mInput.ToggleFullscreen || Raylib.IsWindowResized();
            // Nothing new to see, or resting with nothing on screen that would change: the last picture stands,
            // events are heard and the game goes on, without drawing.
            var draw = mRest.Draw(now, mood, happened);
            var resting = mood != WindowMood.Live;
            var fresh = draw && mRest.FreshWorld(now, engine.Clock.TimeScale > 0f, changed);
            var print = draw && resting ? DrawListPrint.Of(DrawList2D.Of(engine)) : 0;
            if (!draw || (resting && !fresh && print == lastPrint))
            {
                Raylib.PollInputEvents();
                Nap(mRest.Wait(clock.Elapsed.TotalSeconds));
                continue;
            }
            lastPrint = print;
            Raylib.BeginDrawing();
            canvas.Draw(renderer, engine, engine.ScreenWidth, engine.ScreenHeight, options.RenderScale ?? GD.dtRenderScale,
                keep: resting, reuse: !fresh);
            overlay.Draw(DrawList2D.Of(engine), engine.ScreenWidth, engine.ScreenHeight);
            Rlgl.DrawRenderBatchActive();
            if (frames > 0 && mood == WindowMood.Live)
                stats.Add(realDelta * 1000.0, Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1).TotalMilliseconds,
                    renderer.DrawCallsLastFrame, renderer.TrianglesLastFrame);
            frames++;
            sceneFrames++;
            var shown = scene != GameEntry.StartScene && sceneFrames >= options.Frames;
            // A replay's picture is its last frame, when the game quits after it.
            var done = screenshot is not null
                && (options.ReplayPath is null ? shown || frames >= options.Frames + StuckBootFrames : mApp.QuitRequested);
            if (done) result = SaveScreenshot(screenshot!);
            Raylib.EndDrawing();
            mStartup.Shown(scene != GameEntry.StartScene);
            if (done) break;
        }
        var seconds = clock.Elapsed.TotalSeconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames in {seconds:F2} s, {renderer.DrawnLastFrame} meshes in {renderer.DrawCallsLastFrame} draw calls in the last ({renderer.BuiltMeshes} built meshes, {renderer.Textures.Count} textures)."));
        Log.Info(stats.Summary());
        Log.Info(stats.DrawSummary());
        return result;
    }

    /// <summary>A screenshot run is always live: its frames are stepped, not waited for.</summary>
    private static WindowMood Mood(bool screenshot, bool minimised, bool focused, Engine engine)
    {
        if (screenshot) return WindowMood.Live;
        if (minimised) return WindowMood.Hidden;
        return focused && engine.Clock.TimeScale > 0f ? WindowMood.Live : WindowMood.Resting;
    }

    private static void Nap(double seconds)
    {
        // Resting: the loop's own wait between wakes (raylib's WaitTime spins the last part of every wait).
#pragma warning disable RS0030
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
#pragma warning restore RS0030
    }

    /// <summary>The game's frame cap, or with vertical sync the display's rate (kept to even where the driver offers no sync).</summary>
    private void ApplyFrameRate(bool unlimited)
    {
        var vsync = mApp.VSync && !unlimited;
        if (vsync != mVSync)
        {
            mVSync = vsync;
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            mDisplayRate = rate > 0 ? rate : DefaultDisplayRate;
        }
        var fps = unlimited ? 0 : vsync ? mDisplayRate : Math.Max(0, mApp.TargetFrameRate);
        if (fps == mFrameRate) return;
        mFrameRate = fps;
        Raylib.SetTargetFPS(fps);
    }

    private static unsafe int SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot make the folder for {path}: {e.Message}");
            return 1;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        var stats = image.Format == PixelFormat.UncompressedR8G8B8A8 ? PictureStats.Of((byte*)image.Data, image.Width * image.Height) : default;
        Raylib.UnloadImage(image);
        if (saved)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Screenshot saved to {path} ({image.Width}x{image.Height}; {stats.DarkShare * 100:F1} % near black, mean brightness {stats.MeanBrightness:F0})."));
            return 0;
        }
        Log.Error($"The screenshot could not be written to {path}.");
        return 1;
    }

    /// <summary>Files dropped on the window since the last frame go to the game's queue; true when there were any.</summary>
    private unsafe bool TakeDroppedFiles()
    {
        if (!Raylib.IsFileDropped()) return false;
        var list = Raylib.LoadDroppedFiles();
        try
        {
            for (var i = 0; i < list.Count; i++)
                if (Marshal.PtrToStringUTF8((nint)list.Paths[i]) is { Length: > 0 } path) mApp.Shared.Drop(path);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
        return true;
    }
}
