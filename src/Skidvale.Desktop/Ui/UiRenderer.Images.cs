/*
 * Paints one image component into its rectangle, working in local units with Y up and leaving
 * rotation, scale and the flip to screen rows to Placement. DrawImage settles the colour, texture
 * and fitted rectangle, then draws one quad or hands over to DrawSliced or DrawFilled. DrawFilled
 * cuts straight fills itself and passes partial sweeps to DrawRadial, which sends triangles to
 * Rlgl directly and so must flush and restore the drawing state around them.
 */
using System.Numerics;
using Raylib_cs;
using Skidvale.Runtime.Ui;
using Color = Raylib_cs.Color;
using Image = Skidvale.Runtime.Ui.Image;

namespace Skidvale.Desktop.Ui;

public sealed partial class UiRenderer
{
    private void DrawImage(Image image, RectTransform rt, float alpha)
    {
        var color = ToRaylib(image.Color * image.Tint, alpha);
        if (color.A == 0) return;
        var place = new Placement(rt);
        if (!place.Visible) return;
        var r = rt.Rect;
        var sprite = image.Sprite;
        // Without a sprite the small white texture is used, so the image becomes a plain rectangle
        // in its own colour.
        var tex = sprite != null ? sprites.Get(sprite) : white;
        var full = sprite != null ? new Rectangle(0, 0, sprite.Width, sprite.Height) : new Rectangle(0, 0, white.Width, white.Height);
        var topLeft = new Vector2(r.XMin, r.YMax);
        var size = r.Size;

        if (image.PreserveAspect && sprite != null && image.Type != ImageType.Sliced)
        {
            var aspect = sprite.Width / (float)sprite.Height;
            // The larger side is trimmed and the result centred: a 100 × 50 sprite (aspect 2) in a
            // 300 × 100 rectangle fits as 200 × 100, moved 50 to the right. Local Y runs up, hence
            // the minus when moving down.
            var fit = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            topLeft += new Vector2((size.X - fit.X) * 0.5f, -(size.Y - fit.Y) * 0.5f);
            size = fit;
        }

        switch (image.Type)
        {
            // A sliced image with no sprite or no border falls through to default and is stretched
            // whole.
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                DrawSliced(place, tex, sprite, topLeft, size, color);
                break;
            case ImageType.Filled:
                DrawFilled(place, tex, full, image, topLeft, size, color);
                break;
            default:
                place.Quad(tex, full, topLeft, size, color);
                break;
        }
    }

    // Nine-slice: corners keep their size (shrunk together when the rectangle is smaller than the borders).
    private static void DrawSliced(Placement place, Texture2D tex, Sprite sprite, Vector2 topLeft, Vector2 size, Color color)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        var ppu = sprite.PixelsPerUnit <= 0f ? 1f : sprite.PixelsPerUnit;
        // Borders are in sprite pixels; dividing by pixels per unit gives their drawn size, so 40
        // pixels at 2 per unit cover 20 units.
        float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, to = b.W / ppu;
        // Borders of 40 and 40 in a width of 60 give 0.75: both become 30 and the middle column
        // gets no width, so the loop skips it. Each axis shrinks separately.
        var kx = l + ri > size.X ? size.X / (l + ri) : 1f;
        var ky = bo + to > size.Y ? size.Y / (bo + to) : 1f;
        l *= kx; ri *= kx; bo *= ky; to *= ky;
        Span<float> dx = stackalloc float[] { 0f, l, size.X - ri, size.X };
        Span<float> dy = stackalloc float[] { 0f, to, size.Y - bo, size.Y };
        // Source cuts keep the full pixel borders even when the drawn ones shrink, so a squeezed
        // corner still shows all of its art. Rows count down from the top, which is why the top
        // border comes first here and in dy.
        Span<float> sx = stackalloc float[] { 0f, b.X, sprite.Width - b.Z, sprite.Width };
        Span<float> sy = stackalloc float[] { 0f, b.W, sprite.Height - b.Y, sprite.Height };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var w = dx[col + 1] - dx[col];
            var h = dy[row + 1] - dy[row];
            if (w <= 0.001f || h <= 0.001f) continue;
            var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            // Borders that meet or overlap in the sprite leave no middle to sample, and a negative
            // source size would make raylib flip the piece.
            if (src.Width <= 0f || src.Height <= 0f) continue;
            place.Quad(tex, src, topLeft + new Vector2(dx[col], -dy[row]), new Vector2(w, h), color);
        }
    }

    /// <summary>
    /// Straight fills cut the source and the drawn quad by the same share, so the picture is
    /// uncovered rather than squeezed: 0.25 of a 200-unit bar shows the first 50 units at normal
    /// scale.
    /// </summary>
    private static void DrawFilled(Placement place, Texture2D tex, Rectangle full, Image image, Vector2 topLeft, Vector2 size, Color color)
    {
        var amount = Math.Clamp(image.FillAmount, 0f, 1f);
        if (!(amount > 0f)) return; // also NaN
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = size.X * amount;
                var sw = full.Width * amount;
                if (image.FillFromEnd)
                    place.Quad(tex, new Rectangle(full.X + full.Width - sw, full.Y, sw, full.Height), topLeft + new Vector2(size.X - w, 0f), new Vector2(w, size.Y), color);
                else
                    place.Quad(tex, new Rectangle(full.X, full.Y, sw, full.Height), topLeft, new Vector2(w, size.Y), color);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = size.Y * amount;
                var sh = full.Height * amount;
                // Filling from the bottom shows the bottom rows of the picture; from the end (top) the top rows.
                if (image.FillFromEnd)
                    place.Quad(tex, new Rectangle(full.X, full.Y, full.Width, sh), topLeft, new Vector2(size.X, h), color);
                else
                    place.Quad(tex, new Rectangle(full.X, full.Y + full.Height - sh, full.Width, sh), topLeft + new Vector2(0f, -(size.Y - h)), new Vector2(size.X, h), color);
                break;
            }
            default:
                // A full sweep is just the whole rectangle, so one quad replaces the fan.
                if (amount >= 1f) place.Quad(tex, full, topLeft, size, color);
                else DrawRadial(place, tex, image.FillFromEnd, amount, topLeft, size, color);
                break;
        }
    }

    // A clockwise sweep from twelve o'clock (anticlockwise when filling from the end), as a fan of triangles.
    private static void DrawRadial(Placement place, Texture2D tex, bool reverse, float amount, Vector2 topLeft, Vector2 size, Color color)
    {
        const int segments = 72;
        var center = topLeft + new Vector2(size.X * 0.5f, -size.Y * 0.5f);
        // A full turn has 72 steps of 5 degrees. An amount of 0.7 needs 50.4, rounded up to 51,
        // and the 252-degree sweep is divided evenly among them, so the last edge lands on the
        // exact end.
        var steps = Math.Max(1, (int)MathF.Ceiling(segments * amount));
        var sweep = amount * MathF.Tau;
        // Raylib queues its draws, so earlier ones are flushed before culling changes, and the fan
        // is flushed before culling comes back. Culling is off because a reversed sweep or a
        // mirrored placement turns the triangles' winding round.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Begin opens a draw with the default texture, so the texture is set after it.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = Edge(0f);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(sweep * i / steps);
            Vertex(center); Vertex(prev); Vertex(next);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        // Where a ray from the centre at this angle (clockwise from up) leaves the rectangle.
        Vector2 Edge(float angle)
        {
            var a = reverse ? -angle : angle;
            var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // Distance along the ray to the vertical sides, and next to the horizontal ones; the
            // nearer wins. Straight up in a 200 × 100 rectangle, the first is unbounded and the
            // second 50, giving the middle of the top edge. The tiny threshold avoids dividing by
            // zero.
            var tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : size.X * 0.5f / MathF.Abs(dir.X);
            var ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : size.Y * 0.5f / MathF.Abs(dir.Y);
            return center + dir * MathF.Min(tx, ty);
        }

        void Vertex(Vector2 local)
        {
            // Texture coordinates run from 0 to 1 over the whole texture; V is measured down from
            // the top because local Y runs up.
            var u = (local.X - topLeft.X) / size.X;
            var v = (topLeft.Y - local.Y) / size.Y;
            Rlgl.TexCoord2f(u, v);
            var s = place.ToScreen(local);
            Rlgl.Vertex2f(s.X, s.Y);
        }
    }
}
