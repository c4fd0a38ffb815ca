using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

/// <summary>One panel of the end screens: a display group that fades and takes presses, and its text.</summary>
public sealed class PanelUI
{
    public CanvasGroup canvasGroup = null!;
    public Text text = null!;

    public PanelUI(CanvasGroup group, Text label)
    {
        canvasGroup = group;
        text = label;
    }

    /// <summary>Hidden and untouchable.</summary>
    public void Hide()
    {
        canvasGroup.Alpha = 0f;
        SetTouchable(false);
    }

    public void SetTouchable(bool touchable)
    {
        canvasGroup.Interactable = touchable;
        canvasGroup.BlocksRaycasts = touchable;
    }

    public bool IsTouchable => canvasGroup.Interactable && canvasGroup.BlocksRaycasts;

    public void SetAlpha(float alpha) => canvasGroup.Alpha = alpha;
}
