using Skidvale.Data;
using Skidvale.Ui.Audio;

namespace Skidvale.Ui.General;

public sealed partial class GeneralUI
{
    public const string AlertClip = "ad_button_alert";

    /// <summary>The banner with the general text of <paramref name="type"/>, with its chime on the second effect channel.</summary>
    public void AlertAppear(GeneralUIType type)
    {
        AudioManager.Instance.Play(AudioType.SoundEffect_Two, AlertClip, false);
        alert?.Appear(type);
    }
}
