/*
 * Checks the van and box pictures by their raw pixels: how much of the image is covered, whether
 * van corners are transparent, and whether no two pictures are the same.
 */
using Skidvale.Content.Vans;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Content.Vans;

public class PicturesTests
{
    private static double Covered(Sprite s)
    {
        var n = 0;
        // Four bytes make a pixel with alpha last, hence the start at 3. Alpha of 32 or less
        // counts as empty, which leaves out faint edges.
        for (var i = 3; i < s.Pixels.Length; i += 4) if (s.Pixels[i] > 32) n++;
        return n / (double)(s.Width * s.Height);
    }

    [Fact]
    public void EveryVanHasAPictureOnATransparentGround()
    {
        var pictures = VanPictures.CreateAll();
        Assert.Equal(VanRows.All.Count, pictures.Count);
        Assert.All(pictures, p =>
        {
            Assert.Equal((VanPictures.Width, VanPictures.Height), (p.Width, p.Height));
            Assert.InRange(Covered(p), 0.2, 0.75);
            Assert.Equal(0, p.Pixels[3]);
            // Alpha of the last pixel, the corner diagonally opposite the first.
            Assert.Equal(0, p.Pixels[(p.Width - 1) * 4 + 3 + (p.Height - 1) * p.Width * 4]);
        });
        // Arrays compare by reference, so the bytes become strings to let Distinct compare
        // content.
        Assert.Equal(pictures.Count, pictures.Select(p => Convert.ToBase64String(p.Pixels)).Distinct().Count());
    }

    [Fact]
    public void FourDistinctBoxPictures()
    {
        var boxes = BoxPictures.CreateAll();
        Assert.Equal(["Box_Basic", "Box_AD", "Box_Buy", "Box_Special"], boxes.Select(b => b.Name));
        Assert.All(boxes, b => Assert.InRange(Covered(b), 0.25, 0.8));
        Assert.Equal(4, boxes.Select(b => Convert.ToBase64String(b.Pixels)).Distinct().Count());
    }
}
