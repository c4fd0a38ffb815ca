using Raylib_cs;
using Skidvale.Desktop.Hosting;

namespace Skidvale.Desktop.Tests.Hosting;

public sealed class PngWriterTests
{
    // The fault this guards: a picture written upside down, with its colours shifted by the dropped alpha, or a
    // file another reader cannot open (a wrong checksum or row length).
    [Fact]
    public unsafe void A_bottom_up_rgba_picture_reads_back_upright_and_opaque()
    {
        const int w = 3, h = 2;
        // Bottom-up rows, as a render target reads back: row 0 is the picture's last.
        byte[] rgba =
        [
            10, 20, 30, 0, 40, 50, 60, 128, 70, 80, 90, 255,
            100, 110, 120, 7, 130, 140, 150, 7, 160, 170, 180, 7,
        ];
        var path = Path.Combine(Path.GetTempPath(), "skidvale-png-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            PngWriter.Write(path, rgba, w, h, bottomUp: true);
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((w, h), (image.Width, image.Height));
                Assert.Equal(PixelFormat.UncompressedR8G8B8, image.Format);
                var px = new ReadOnlySpan<byte>(image.Data, w * h * 3).ToArray();
                Assert.Equal(new byte[] { 100, 110, 120, 130, 140, 150, 160, 170, 180, 10, 20, 30, 40, 50, 60, 70, 80, 90 }, px);
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally { File.Delete(path); }
    }
}
