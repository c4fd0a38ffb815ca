/*
 * Values index AcceptButton.keys, so Haptic (0) is stored under "Vibration".
 */
namespace Skidvale.Ui.Audio;

public enum AcceptButtonType
{
    Haptic = 0,
}
