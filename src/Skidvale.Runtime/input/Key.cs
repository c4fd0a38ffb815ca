namespace Skidvale.Runtime.Input;

/// <summary>Keys the game reads. Esc is <see cref="Back"/>.</summary>
public enum Key
{
    Space,
    Back,
    Enter,
    F11,
    F12,
    Left,
    Right,
    Up,
    Down,
}
