using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.General;

/// <summary>The alert banner's parts and timing, authored with the general layer.</summary>
public sealed class AlertInfo
{
    /// <summary>Fade-in length of the backdrop and text.</summary>
    public float appearTime;
    /// <summary>Fade-out length.</summary>
    public float disappearTime;
    /// <summary>Length of the slide in, and of the slide out.</summary>
    public float waitTime;
    /// <summary>Anchored Y the banner enters from.</summary>
    public float startY;
    /// <summary>Anchored Y the banner leaves to.</summary>
    public float endY;
    public RectTransform? window;
    public Image? background;
    public Text? alertText;
    public Curve? appearCurve;
    public Curve? disappearCurve;
}
