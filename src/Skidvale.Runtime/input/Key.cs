namespace Skidvale.Runtime.Input;

/// <summary>Keys the game reads. Esc is <see cref="Back"/>; the Pad keys are the first gamepad's buttons.</summary>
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
    Tab,
    Shift,
    /// <summary>The gamepad's south face button: the finger and the press.</summary>
    PadSouth,
    /// <summary>The gamepad's east face button: the back key.</summary>
    PadEast,
    /// <summary>The gamepad's Start button: pauses a run.</summary>
    PadStart,
    PadLeft,
    PadRight,
    PadUp,
    PadDown,
}
