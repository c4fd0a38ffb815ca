using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Garage;

/// <summary>One of the board's buy buttons: its rectangle, its label and its picture (for the panel button, the panel it opens).</summary>
public sealed class BuyButton
{
    public RectTransform? RectTr;
    public Text? Text;
    public Image? Image;
    public SceneObject? Panel;
}

/// <summary>Places of the sell icon and the quick, video and panel buttons, without and with the video button.</summary>
public sealed class ButtonPosition
{
    public Vector2[] buttonPosArrayBase = new Vector2[4];
    public Vector2[] buttonPosArrayAdd = new Vector2[4];
}
