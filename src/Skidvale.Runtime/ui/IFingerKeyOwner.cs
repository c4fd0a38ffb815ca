namespace Skidvale.Runtime.Ui;

/// <summary>
/// Something that takes the finger keys (Space, Enter, the gamepad's south button) itself, such as the drive's touch
/// surface. While one owns them the key focus stays out of the way, so a key never both drifts and presses a button.
/// </summary>
public interface IFingerKeyOwner
{
    bool OwnsFingerKeys { get; }
}
