/*
 * Two fixed choices, music or sound effects, with explicit numeric values.
 */
namespace Skidvale.Ui.Audio;

public enum ChangeSliderType
{
    Music = 0,
    SoundEffect = 1,
}
