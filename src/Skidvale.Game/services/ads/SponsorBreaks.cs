using Skidvale.Runtime;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Ads.Ui;

namespace Skidvale.Services.Ads;

/// <summary>
/// The local video service behind both networks: full-screen sponsor breaks drawn by the game itself.
/// Whether breaks are available comes from the --ads option and the stored "SponsorBreaks" setting.
/// </summary>
public static class SponsorBreaks
{
    public const string SettingKey = "SponsorBreaks";
    public const string ReadyValue = "ready";
    public const string NoneValue = "none";

    /// <summary>The stored availability setting; anything but "none" means ready.</summary>
    public static bool Enabled
    {
        get => !string.Equals(SettingsStore.Current.GetString(SettingKey, ReadyValue).Trim(), NoneValue, StringComparison.OrdinalIgnoreCase);
        set => SettingsStore.Current.SetString(SettingKey, value ? ReadyValue : NoneValue);
    }

    /// <summary>True when a break can be shown now.</summary>
    public static bool Available => SkidvaleGame.Options.Ads != AdsAvailability.None && Enabled;

    /// <summary>The break on screen, if any.</summary>
    public static SponsorBreakOverlay? Current =>
        current is { IsDestroyed: false, IsClosed: false } && current.World == World.Current ? current : null;

    private static SponsorBreakOverlay? current;

    public static bool IsReady(string placementId) => Available && ADKind.SecondsOf(placementId) > 0;

    /// <summary>
    /// Shows the break of <paramref name="placementId"/>; <paramref name="onEnd"/> hears how it ended. With
    /// --ads instant it ends as finished at once. A break already on screen keeps running and reports to the
    /// newest listener.
    /// </summary>
    public static void Show(string placementId, Action<SponsorBreakOutcome> onEnd, Color? backdrop = null)
    {
        var seconds = ADKind.SecondsOf(placementId);
        if (!Available || seconds <= 0)
        {
            onEnd(SponsorBreakOutcome.Failed);
            return;
        }
        if (SkidvaleGame.Options.Ads == AdsAvailability.Instant)
        {
            onEnd(SponsorBreakOutcome.Finished);
            return;
        }
        if (Current is { } running)
        {
            running.OnEnd = onEnd;
            return;
        }
        var world = World.Current;
        if (world == null)
        {
            Log.Warn("\n=== sponsor break: no running world to show it in.");
            onEnd(SponsorBreakOutcome.Failed);
            return;
        }
        current = SponsorBreakOverlay.Open(world, placementId, seconds, onEnd, backdrop);
    }
}
