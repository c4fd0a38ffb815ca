namespace Skidvale.Progression;

/// <summary>The header field that pulses after a redraw.</summary>
public enum UserInfoUI_Field
{
    None = 0,
    All = 1,
    Coin = 2,
    Gem = 3,
}
