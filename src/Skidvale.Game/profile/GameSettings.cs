using Skidvale.Runtime.Platform;
using Keys = Skidvale.Core.ConstValue.SettingsKeys;

namespace Skidvale.Profile;

/// <summary>
/// The settings-store keys with their stored types and the values read when a key is absent. Every setter writes
/// through to <see cref="SettingsStore.Current"/> at once.
/// </summary>
public static class GameSettings
{
    public const string TrueText = "True";
    public const string FalseText = "False";

    private static SettingsStore Store => SettingsStore.Current;

    /// <summary>Music volume 0 to 1; 1 when absent.</summary>
    public static float Music
    {
        get => Volume(Store.GetFloat(Keys.Music, 1f));
        set => Store.SetFloat(Keys.Music, value);
    }

    /// <summary>Sound-effect volume 0 to 1; 1 when absent.</summary>
    public static float SoundEffect
    {
        get => Volume(Store.GetFloat(Keys.SoundEffect, 1f));
        set => Store.SetFloat(Keys.SoundEffect, value);
    }

    /// <summary>Haptic feedback, stored as "True"/"False" under "Vibration"; on when absent.</summary>
    public static bool Haptic
    {
        get => ParseBool(Store.GetString(Keys.Haptic, "true"), true);
        set => SetFlag(Keys.Haptic, value);
    }

    /// <summary>The chosen language's name; the device language when absent.</summary>
    public static string Language
    {
        get => Store.HasKey(Keys.Language) ? Store.GetString(Keys.Language) : DeviceLanguage.Detect();
        set => Store.SetString(Keys.Language, value);
    }

    /// <summary>1 once the driving tutorial is done; 0 when absent.</summary>
    public static int ShowTutorialDriving
    {
        get => Store.GetInt(Keys.ShowTutorialDriving, 0);
        set => Store.SetInt(Keys.ShowTutorialDriving, value);
    }

    /// <summary>1 once the merge tutorial is done; 0 when absent.</summary>
    public static int ShowTutorialMerge
    {
        get => Store.GetInt(Keys.ShowTutorialMerge, 0);
        set => Store.SetInt(Keys.ShowTutorialMerge, value);
    }

    /// <summary>When the special box may next be taken; the earliest date-time when absent or unreadable.</summary>
    public static DateTime TimeToGetSpBox
    {
        get => NotInFuture(UtcTime.ParseOr(Store.GetString(Keys.TimeToGetSpBox), DateTime.MinValue), CurrentUtc());
        set => Store.SetString(Keys.TimeToGetSpBox, UtcTime.Format(value));
    }

    /// <summary>The last quit time; <paramref name="utcNow"/> when absent or unreadable, so the span away is zero.</summary>
    public static DateTime GetTimeAtOfflineQuit(DateTime utcNow) =>
        NotInFuture(UtcTime.ParseOr(Store.GetString(Keys.TimeAtOffline_Quit), utcNow), utcNow);

    /// <summary>
    /// A stored moment later than now (beyond a few minutes of clock drift) counts as now: the game only ever stamps
    /// the present, and a moment in the future would hold a daily reward back until that date.
    /// </summary>
    public static DateTime NotInFuture(DateTime stored, DateTime utcNow) =>
        stored > utcNow + UserInfoData.FutureTolerance ? utcNow : stored;

    private static DateTime CurrentUtc() => Skidvale.Runtime.Scene.World.Current?.UtcClock.UtcNow ?? DateTime.UtcNow;

    public static void SetTimeAtOfflineQuit(DateTime utc) => Store.SetString(Keys.TimeAtOffline_Quit, UtcTime.Format(utc));

    /// <summary>Garage coins per second: a double in the game, a float in the store; 0 when absent. Untrusted: start-up checks it.</summary>
    public static double IncreaseCoin
    {
        get => Store.GetFloat(Keys.IncreaseCoin, 0f);
        set => Store.SetFloat(Keys.IncreaseCoin, (float)value);
    }

    /// <summary>A counter key read only when present (the reader keeps its own starting value otherwise); never below 0.</summary>
    public static bool TryGetCounter(string key, out int value)
    {
        var present = Store.HasKey(key);
        value = present ? Math.Max(0, Store.GetInt(key)) : 0;
        return present;
    }

    // The settings file is outside input: a volume outside 0..1 (or not a number) is clamped, NaN is full volume.
    private static float Volume(float stored) => float.IsNaN(stored) ? 1f : Math.Clamp(stored, 0f, 1f);

    public static void SetCounter(string key, int value) => Store.SetInt(key, value);

    /// <summary>A "True"/"False" flag key read only when present.</summary>
    public static bool TryGetFlag(string key, out bool value)
    {
        var present = Store.HasKey(key);
        value = present && ParseBool(Store.GetString(key), false);
        return present;
    }

    public static void SetFlag(string key, bool value) => Store.SetString(key, value ? TrueText : FalseText);

    /// <summary>"True"/"False" in any case, surrounding spaces allowed; anything else gives <paramref name="fallback"/>.</summary>
    public static bool ParseBool(string? text, bool fallback) => bool.TryParse(text?.Trim(), out var value) ? value : fallback;
}
