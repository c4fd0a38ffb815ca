using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skidvale.Desktop.Audio;
using Skidvale.Desktop.Rendering;
using Skidvale.Runtime;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// The window: runs a world at up to 60 frames per second, draws the 1080 × 1920 design letterboxed at the
/// window's own pixel size, and feeds mouse and keys back in design units.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;

    private readonly GameLaunchOptions options;
    private readonly World world;
    private SceneRenderer? renderer;
    private IDesignOverlay? overlay;
    private DesktopAudio? audio;
    private readonly BarBackdrop bars = new();
    private bool focused, everFocused;

    // Seconds of game frames run so far (each capped as the game caps it): the clock of scripted taps and pictures.
    private double scriptTime;

    private DesktopHost(GameLaunchOptions options, World world)
    {
        this.options = options;
        this.world = world;
    }

    /// <summary>Answers why no window can open here, or null when a display is available.</summary>
    public static string? MissingDisplayReason()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)
            ? "No display found (DISPLAY and WAYLAND_DISPLAY are unset). Run it on a desktop, or under xvfb-run for pictures."
            : null;
    }

    /// <summary>Opens the window, runs the game until it is closed, and answers the exit code.</summary>
    public static int Run(GameLaunchOptions options)
    {
        var reason = MissingDisplayReason();
        if (reason != null)
        {
            Console.Error.WriteLine(reason);
            return 2;
        }
        GameStartup.BeginPreparing(options);
        var stored = StoredWindow(options);
        OpenWindow(stored?.Width ?? options.WindowWidth, stored?.Height ?? options.WindowHeight, "Skidvale", vsync: true);
        if (stored != null) PlaceWindow(stored);
        var world = GameStartup.CreateWorld(options);
        using var host = new DesktopHost(options, world);
        using var signals = QuitOnSignals(world);
        return host.Loop();
    }

    // Ctrl+C, a closed terminal or a polite kill end the game like closing the window: quit events run, the save is written.
    private static IDisposable QuitOnSignals(World world)
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    world.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
        return new SignalRegistrations(registrations);
    }

    private sealed class SignalRegistrations(List<PosixSignalRegistration> registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in registrations) r.Dispose();
        }
    }

    internal static void OpenWindow(int width, int height, string title, bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the 3D picture smooths its own edges, at a fraction of the cost on a software rasteriser.
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private int Loop()
    {
        renderer = new SceneRenderer();
        overlay = DesignOverlays.Create();
        audio = DesktopAudio.TryOpen();
        Raylib.SetTargetFPS(60);
        Skidvale.Ui.Widgets.ScreenShot.Capture = SaveScreenshot;
        using var frameLog = options.FrameLogPath != null ? new FrameLog(options.FrameLogPath) : null;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)(now - last);
            last = now;
            TrackFocus();
            FollowBackground();
            ReadInput();
            world.Frame(dt);
            scriptTime += world.Clock.UnscaledDeltaTime;
            audio?.Update(world);
            var updated = Stopwatch.GetTimestamp();
            DesignFrame.Draw(world, renderer, overlay, bars);
            var drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            frameLog?.Record(start, updated, drawn, Stopwatch.GetTimestamp(), renderer.DrawCalls, renderer.Triangles, world.ActiveSceneIndex);
            if (options.ScreenshotPath != null && scriptTime >= options.ScreenshotAfter)
            {
                exitCode = SaveScreenshot(options.ScreenshotPath) ? 0 : 1;
                break;
            }
            if (scriptTime >= options.QuitAfter) break;
        }
        SaveWindow();
        world.NotifyApplicationQuit();
        GameStartup.Shutdown(options);
        return exitCode;
    }

    private static Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void TrackFocus()
    {
        var now = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (now == focused) return;
        focused = now;
        // A window that never had focus (a picture taken on a virtual display) has not been suspended.
        if (now) everFocused = true;
        if (everFocused) world.NotifyApplicationPause(!now);
    }

    // A picture asked for with a window size is the window's own picture; otherwise the design at full size.
    private bool SaveScreenshot(string path) => DesignFrame.Capture(world, renderer!, overlay, path, bars, windowSized: options.WindowSizeGiven);

    public void Dispose()
    {
        audio?.Dispose();
        bars.Dispose();
        overlay?.Dispose();
        renderer?.Dispose();
        Raylib.CloseWindow();
    }
}
