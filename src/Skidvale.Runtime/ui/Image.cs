namespace Skidvale.Runtime.Ui;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture (or a plain rectangle when it has no sprite), tinted by its colour.</summary>
public partial class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 share drawn when <see cref="Type"/> is Filled.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Fill from the right / top instead of the left / bottom.</summary>
    public bool FillFromEnd { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's size in design units.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var ppu = Sprite.PixelsPerUnit <= 0f ? 1f : Sprite.PixelsPerUnit;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Sprite.Width / ppu);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, Sprite.Height / ppu);
    }
}
