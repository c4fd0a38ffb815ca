using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Audio;

/// <summary>A volume slider of the settings screen: stores its value, shows it on its icon and applies it.</summary>
public sealed class ChangeSlider : Component
{
    public static readonly string[] keys = ["Music", "SoundEffect"];

    public ChangeSliderType type;
    public Slider? slider;
    public Image? icon;
    public AbleSprite iconSprites = new();
    public bool isEnable;

    public string Key => keys[(int)type];

    // A store write reaches the disk before it returns (several milliseconds): while the finger drags the knob the
    // volume follows at once and the value is stored when the finger lets go.
    private bool storePending;

    protected override void Awake()
    {
        if (slider == null) return;
        slider.SetValueWithoutNotify(SettingsStore.Current.GetFloat(Key, 1f));
        Show(slider.Value);
        slider.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy() => slider?.OnValueChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(float _) => OnChange_Value();

    /// <summary>Bound to the slider: stores the value under its key, updates the icon and applies the volume.</summary>
    public void OnChange_Value()
    {
        if (slider == null) return;
        var value = slider.Value;
        Show(value);
        if (World.Input.PointerHeld) storePending = true;
        else Store();
    }

    protected override void Update()
    {
        if (storePending && !World.Input.PointerHeld) Store();
    }

    protected override void OnDisable()
    {
        if (storePending) Store();
    }

    protected override void OnApplicationQuit()
    {
        if (storePending) Store();
    }

    private void Store()
    {
        storePending = false;
        if (slider != null) SettingsStore.Current.SetFloat(Key, slider.Value);
    }

    private void Show(float value)
    {
        isEnable = value > 0f;
        if (icon != null) icon.Sprite = iconSprites.Pick(value != 0f);
        var audio = AudioManager.Instance;
        if (type == ChangeSliderType.Music) audio.Music_Volume = value;
        else audio.SoundEffect_Volume = value;
    }
}
