using Raylib_cs;
using Skidvale.Profile;
using Skidvale.Runtime.Platform;

namespace Skidvale.Desktop.Hosting;

// The window as the player left it, and a quiet, slow window while it is in the background.
public sealed partial class DesktopHost
{
    private const int ForegroundFps = 60, BackgroundFps = 20, MinimisedFps = 5;

    // The last windowed size and place: full screen covers the monitor, and that is not what a restart should open.
    private WindowState? windowed;
    private int targetFps = ForegroundFps;
    private bool muted;

    /// <summary>The stored window state of the data folder, or null when the command line sets the size or none is stored.</summary>
    private static WindowState? StoredWindow(GameLaunchOptions options)
    {
        if (options.WindowSizeGiven || options.ScreenshotPath != null || options.Start != StartContent.Game) return null;
        try
        {
            var folder = options.DataDir ?? DataFolder.DefaultPath();
            return File.Exists(Path.Combine(folder, SettingsStore.FileName)) ? WindowState.Load(new SettingsStore(folder)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static void PlaceWindow(WindowState stored)
    {
        var monitors = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        var fit = stored.FitTo(monitors);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        if (fit.X is int x && fit.Y is int y) Raylib.SetWindowPosition(x, y);
        if (fit.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    private void ToggleFullScreen()
    {
        if (!IsFullScreen) RememberWindowed();
        Raylib.ToggleBorderlessWindowed();
    }

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private void RememberWindowed()
    {
        if (IsFullScreen || Raylib.IsWindowMinimized()) return;
        var p = Raylib.GetWindowPosition();
        windowed = new WindowState(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)p.X, (int)p.Y, false);
    }

    private void SaveWindow()
    {
        if (options.WindowSizeGiven || options.ScreenshotPath != null || options.Start != StartContent.Game) return;
        RememberWindowed();
        if (windowed is { } w) (w with { FullScreen = IsFullScreen }).Save(SettingsStore.Current);
    }

    // Called every frame after the focus is tracked: a slower frame rate and, if the player wants it, no sound.
    private void FollowBackground()
    {
        if (Raylib.IsWindowResized() || Every(ref nextGeometryRead)) RememberWindowed();
        var background = everFocused && !focused;
        var fps = !background ? ForegroundFps : Raylib.IsWindowMinimized() ? MinimisedFps : BackgroundFps;
        if (fps != targetFps)
        {
            targetFps = fps;
            Raylib.SetTargetFPS(fps);
        }
        var mute = background && DesktopSettings.MuteInBackground;
        if (mute == muted || audio == null) return;
        muted = mute;
        Raylib.SetMasterVolume(mute ? 0f : 1f);
    }

    // The window's place is read a few times a second, not every frame: moving it sends no event.
    private int nextGeometryRead;

    private static bool Every(ref int counter)
    {
        if (--counter > 0) return false;
        counter = 15;
        return true;
    }
}
