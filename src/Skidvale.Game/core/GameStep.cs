namespace Skidvale.Core;

/// <summary>Where the player is.</summary>
public enum GameStep
{
    Loading = 0,
    Menu = 1,
    Driving = 2,
    End = 3,
    Continue = 4,
    InventoryMenu = 5,
}
