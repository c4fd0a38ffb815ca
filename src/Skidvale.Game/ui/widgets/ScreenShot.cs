using System.Globalization;
using Skidvale.Core;
using Skidvale.Runtime;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;

namespace Skidvale.Ui.Widgets;

/// <summary>Diagnostic: in debug mode F12 saves the screen as a JPEG in the data folder's "ScreenShot" folder.</summary>
public sealed class ScreenShot : Component
{
    public const string FolderName = "ScreenShot";

    /// <summary>Writes the last drawn picture to a file and answers whether it worked; set by the window host.</summary>
    public static Func<string, bool>? Capture { get; set; }

    protected override void Awake() => SceneObject.KeepAcrossScenes();

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.F12) || GameManager.Existing?.debugMode != true) return;
        TakeScreenShot(World.UtcClock.UtcNow.ToLocalTime());
    }

    /// <summary>The path of a picture taken at <paramref name="when"/>: year_month_day_ then hour, minute and second run together.</summary>
    public static string FileName(DateTime when) => string.Create(CultureInfo.InvariantCulture,
        $"{when.Year}_{when.Month}_{when.Day}_{when.Hour}{when.Minute}{when.Second}.jpg");

    public static bool TakeScreenShot(DateTime when)
    {
        var folder = Path.Combine(DataFolder.Path, FolderName);
        Directory.CreateDirectory(folder);
        var ok = Capture?.Invoke(Path.Combine(folder, FileName(when))) ?? false;
        Log.Info("\n=== ScreenShot : " + folder);
        if (!ok) Log.Warn("\n=== ScreenShot: no picture was written (no window draws this game).");
        return ok;
    }
}
