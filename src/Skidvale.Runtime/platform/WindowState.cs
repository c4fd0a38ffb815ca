namespace Skidvale.Runtime.Platform;

/// <summary>A monitor's place and size on the desktop, in screen pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Overlaps(int x, int y, int width, int height) =>
        x < X + Width && x + width > X && y < Y + Height && y + height > Y;
}

/// <summary>
/// How the window was left: its windowed size and place, and whether it was full screen. Kept in the settings store
/// and put back at the next start, onto a monitor that is still there.
/// </summary>
public sealed record WindowState(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", XKey = "WindowX", YKey = "WindowY",
        FullScreenKey = "WindowFullScreen";

    public const int MinWidth = 270, MinHeight = 480;

    // The strip under the title bar that must lie on a monitor, so the window can still be grabbed and moved.
    private const int GrabWidth = 120, GrabHeight = 40;

    /// <summary>The stored state, or null when none was stored (or it is unusable).</summary>
    public static WindowState? Load(SettingsStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        int? x = store.HasKey(XKey) ? store.GetInt(XKey) : null;
        int? y = store.HasKey(YKey) ? store.GetInt(YKey) : null;
        return new WindowState(store.GetInt(WidthKey), store.GetInt(HeightKey), x, y, store.GetInt(FullScreenKey) == 1);
    }

    public void Save(SettingsStore store)
    {
        if (Load(store) == this) return;
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        if (X is int x && Y is int y)
        {
            store.SetInt(XKey, x);
            store.SetInt(YKey, y);
        }
        store.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }

    /// <summary>
    /// The state to open with on these monitors: the size kept within the largest monitor and above the minimum, the
    /// place kept only when the window's top strip lies on a monitor (else no place: the window opens centred).
    /// </summary>
    public WindowState FitTo(IReadOnlyList<ScreenArea> monitors)
    {
        var maxW = int.MaxValue;
        var maxH = int.MaxValue;
        if (monitors.Count > 0)
        {
            maxW = monitors.Max(m => m.Width);
            maxH = monitors.Max(m => m.Height);
        }
        var w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, maxW));
        var h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, maxH));
        int? x = null, y = null;
        if (X is int sx && Y is int sy)
        {
            var grabX = sx + Math.Max(0, (w - GrabWidth) / 2);
            foreach (var m in monitors)
            {
                if (!m.Overlaps(grabX, sy, Math.Min(GrabWidth, w), GrabHeight)) continue;
                x = sx;
                y = sy;
                break;
            }
        }
        return new WindowState(w, h, x, y, FullScreen);
    }
}
