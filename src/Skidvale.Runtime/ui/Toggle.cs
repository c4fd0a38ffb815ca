/*
 * Clicks, the property and the silent setter all go through Set, which stores the state, updates
 * the check mark and then notifies listeners if asked.
 */
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Ui;

/// <summary>An on/off switch: a click flips it; the check mark graphic shows while on.</summary>
public class Toggle : Button
{
    private bool isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Checkmark { get; set; }

    public bool IsOn { get => isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    protected internal override void Awake()
    {
        OnClick.AddListener(() => IsOn = !isOn);
        Refresh();
    }

    private void Set(bool v, bool notify)
    {
        // An unchanged value raises no event, so a listener that writes the same value back cannot
        // loop.
        if (isOn == v) return;
        isOn = v;
        Refresh();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void Refresh()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }
}
