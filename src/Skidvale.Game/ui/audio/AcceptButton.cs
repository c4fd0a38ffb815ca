using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Audio;

/// <summary>The haptic on/off toggle of the settings screen.</summary>
public sealed class AcceptButton : Component
{
    public static readonly string[] keys = ["Vibration"];

    public AcceptButtonType type;
    public bool isEnable;
    public Image? buttonImage;
    public AbleSprite buttonSprites = new();
    public Image? icon;
    public AbleSprite iconSprites = new();

    /// <summary>The button clicks go through; the one on this object when not set.</summary>
    public Button? button;

    public string Key => keys[(int)type];

    protected override void Awake()
    {
        isEnable = GameSettings.ParseBool(SettingsStore.Current.GetString(Key, "true"), true);
        Apply();
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClick_Able);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick_Able);

    /// <summary>Bound to the button: flips the setting, stores it as "True" or "False" and applies it.</summary>
    public void OnClick_Able()
    {
        isEnable = !isEnable;
        SettingsStore.Current.SetString(Key, isEnable ? GameSettings.TrueText : GameSettings.FalseText);
        Apply();
    }

    private void Apply()
    {
        if (buttonImage != null) buttonImage.Sprite = buttonSprites.Pick(isEnable);
        if (icon != null) icon.Sprite = iconSprites.Pick(isEnable);
        if (type == AcceptButtonType.Haptic) GameManager.Instance.AcceptVibration = isEnable;
    }
}
