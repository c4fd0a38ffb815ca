using System.Globalization;
using Raylib_cs;
using Skidvale.Desktop.Hosting;

namespace Skidvale.Desktop.Commands;

/// <summary>
/// The start-up reference: a bare raylib window of the game's size that draws one frame and quits, printing
/// how long after the process started that frame was shown.
/// </summary>
internal static class BareWindow
{
    public const string Marker = "first-frame-s";

    public static int Run()
    {
        if (DesktopHost.MissingDisplayReason() is { } reason)
        {
            Console.Error.WriteLine(reason);
            return 2;
        }
        DesktopHost.OpenWindow(540, 960, "Skidvale bench", vsync: true);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("bare", 20, 20, 40, Color.White);
        Raylib.EndDrawing();
        var age = FrameLog.ProcessAge().TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Marker} {age:F4} peak-rss-mb {FrameLog.PeakResidentBytes() / 1048576.0:F1}"));
        Raylib.CloseWindow();
        return 0;
    }
}
