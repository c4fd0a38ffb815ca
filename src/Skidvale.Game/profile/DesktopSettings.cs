using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Ui;

namespace Skidvale.Profile;

/// <summary>
/// Choices a desktop player makes beyond the phone's: quiet in the background, larger interface text, a calm
/// screen. Stored in the settings store as 1 or 0, written at once.
/// </summary>
public static class DesktopSettings
{
    public const string MuteInBackgroundKey = "MuteInBackground";
    public const string LargerTextKey = "LargerText";
    public const string CalmScreenKey = "CalmScreen";
    public const string KeyHintShownKey = "KeyHintShown";

    /// <summary>How much larger interface text is drawn with <see cref="LargerText"/> on.</summary>
    public const float LargerTextScale = 1.15f;

    private static SettingsStore Store => SettingsStore.Current;

    /// <summary>Sound goes quiet while the window is in the background; on when absent.</summary>
    public static bool MuteInBackground
    {
        get => Store.GetInt(MuteInBackgroundKey, 1) != 0;
        set => Store.SetInt(MuteInBackgroundKey, value ? 1 : 0);
    }

    /// <summary>Interface text a size larger; off when absent.</summary>
    public static bool LargerText
    {
        get => Store.GetInt(LargerTextKey, 0) != 0;
        set
        {
            Store.SetInt(LargerTextKey, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>No screen shake and no flashes; off when absent.</summary>
    public static bool CalmScreen
    {
        get => Store.GetInt(CalmScreenKey, 0) != 0;
        set => Store.SetInt(CalmScreenKey, value ? 1 : 0);
    }

    /// <summary>The keys' hint line has been shown once.</summary>
    public static bool KeyHintShown
    {
        get => Store.GetInt(KeyHintShownKey, 0) != 0;
        set => Store.SetInt(KeyHintShownKey, value ? 1 : 0);
    }

    /// <summary>Puts the stored text size into effect (at start-up and when it changes).</summary>
    public static void Apply() => Text.SizeScale = LargerText ? LargerTextScale : 1f;
}
