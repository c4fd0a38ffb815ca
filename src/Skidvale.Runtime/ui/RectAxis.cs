/*
 * Selects whether RectTransform.SetSizeWithCurrentAnchors changes width or height.
 */
namespace Skidvale.Runtime.Ui;

/// <summary>
/// That method treats any value but Horizontal as height.
/// </summary>
public enum RectAxis { Horizontal, Vertical }
