namespace Skidvale.Ui.General;

/// <summary>How a popup opens: popping up in place, or sliding up from below.</summary>
public enum PopupAnimationType
{
    Center = 0,
    Bottom = 1,
}
