using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Audio;

/// <summary>The two pictures of an on/off control.</summary>
public sealed class AbleSprite
{
    public Sprite? enable;
    public Sprite? disable;

    public Sprite? Pick(bool isEnable) => isEnable ? enable : disable;
}
