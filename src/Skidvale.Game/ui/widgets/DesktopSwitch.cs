/*
 * Binds one settings button to one stored desktop choice, picked by the type field. No copy of the
 * state is held: IsOn reads and writes DesktopSettings directly, and Show picks the sprite from
 * it. A click therefore has to store the new value before it redraws.
 */
using Skidvale.Profile;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;

namespace Skidvale.Ui.Widgets;

/// <summary>The desktop choices on the settings screen.</summary>
public enum DesktopSwitchType
{
    MuteInBackground,
    LargerText,
    CalmScreen,
}

/// <summary>An on/off switch of the settings screen bound to one of the desktop choices; it shows the stored value and writes it at once.</summary>
public sealed class DesktopSwitch : Component
{
    public DesktopSwitchType type;
    public Button? button;
    public Image? buttonImage;
    public AbleSprite buttonSprites = new();

    public bool IsOn
    {
        get => type switch
        {
            DesktopSwitchType.MuteInBackground => DesktopSettings.MuteInBackground,
            DesktopSwitchType.LargerText => DesktopSettings.LargerText,
            _ => DesktopSettings.CalmScreen,
        };
        // The last arm here and in the getter is a catch-all, so a new enum member would act on
        // CalmScreen until both switches name it.
        private set
        {
            switch (type)
            {
                case DesktopSwitchType.MuteInBackground: DesktopSettings.MuteInBackground = value; break;
                case DesktopSwitchType.LargerText: DesktopSettings.LargerText = value; break;
                default: DesktopSettings.CalmScreen = value; break;
            }
        }
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClick_Switch);
    }

    /// <summary>
    /// Redrawn on each enable, so a value changed while the switch was hidden shows correctly.
    /// </summary>
    protected override void OnEnable() => Show();

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick_Switch);

    public void OnClick_Switch()
    {
        // Without an existing audio manager the click is silent but still switches.
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, "ad_button_basic", false);
        IsOn = !IsOn;
        Show();
    }

    private void Show()
    {
        if (buttonImage != null) buttonImage.Sprite = buttonSprites.Pick(IsOn);
    }
}
