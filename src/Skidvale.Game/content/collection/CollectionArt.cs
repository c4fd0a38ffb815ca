/*
 * Paints small interface pictures from distance formulas instead of image files. Each public
 * property reads a Lazy that runs its Draw method on first use and then keeps returning the same
 * Sprite. A Draw method scales its shapes to the pixel size it is given and fills them in order,
 * so later fills cover earlier ones. A formula gives a point's distance to an outline, negative
 * inside, and subtracting a number thickens the shape by that much.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Collection;

/// <summary>Pictures of the store, the showcase and the new-van view, drawn once in code: padlock, chevron, cross and confetti.</summary>
public static class CollectionArt
{
    /// <summary>
    /// Lazy's default mode lets one thread draw while others wait, and a drawing that throws
    /// rethrows the same exception on every later read.
    /// </summary>
    private static readonly Lazy<Sprite> padlock = new(() => DrawLock(128));
    private static readonly Lazy<Sprite> chevron = new(() => DrawChevron(128));
    private static readonly Lazy<Sprite> cross = new(() => DrawCross(96));
    private static readonly Lazy<Sprite> confetti = new(() => DrawConfetti(32));
    private static readonly Lazy<Sprite> check = new(() => DrawCheck(96));

    public static Sprite Lock => padlock.Value;

    /// <summary>Points right; turn it half round for "previous".</summary>
    public static Sprite Chevron => chevron.Value;

    public static Sprite Cross => cross.Value;

    /// <summary>A small white paper square, tinted per piece.</summary>
    public static Sprite Confetti => confetti.Value;

    public static Sprite Check => check.Value;

    private static Sprite DrawLock(int s)
    {
        var p = new IconPainter(s);
        // Coordinates are laid out on a 128 grid, y running down; k keeps the proportions at
        // another size.
        var k = s / 128f;
        var c = new Vector2(s / 2f, 0);
        // Shackle: a thick ring whose lower half hides behind the body.
        p.Fill(q => MathF.Abs(IconPainter.Circle(q, c + new Vector2(0, 50 * k), 27 * k)) - 9 * k, Color.FromBytes(236, 238, 246));
        // The dark body reaches from y 48 to 120 and the gold one from 48 to 114, so a dark edge
        // shows 2 wide at the sides and 6 at the bottom.
        p.Fill(q => IconPainter.Box(q, c + new Vector2(0, 84 * k), new Vector2(46 * k, 36 * k), 12 * k), Color.FromBytes(150, 110, 20));
        p.Fill(q => IconPainter.Box(q, c + new Vector2(0, 81 * k), new Vector2(44 * k, 33 * k), 11 * k),
            p.Vertical(Color.FromBytes(255, 214, 92), Color.FromBytes(232, 150, 30)));
        p.Fill(q => IconPainter.Circle(q, c + new Vector2(0, 76 * k), 9 * k), Color.FromBytes(120, 70, 14));
        p.Fill(q => IconPainter.Box(q, c + new Vector2(0, 92 * k), new Vector2(4 * k, 11 * k), 3 * k), Color.FromBytes(120, 70, 14));
        return p.ToSprite("collection_lock");
    }

    private static Sprite DrawChevron(int s)
    {
        var p = new IconPainter(s);
        var k = s / 128f;
        Vector2 P(float x, float y) => new(x * k, y * k);
        // Corners in order around the outline, mirrored about y = 64: the tip is at x = 100 and
        // the inner notch at x = 66.
        var shape = new[] { P(40, 16), P(100, 64), P(40, 112), P(26, 96), P(66, 64), P(26, 32) };
        p.Fill(q => IconPainter.Polygon(q - P(0, -5), shape) - 4 * k, new Color(0f, 0f, 0f, 0.25f));
        p.Fill(q => IconPainter.Polygon(q, shape) - 4 * k, Color.White);
        return p.ToSprite("collection_chevron");
    }

    private static Sprite DrawCross(int s)
    {
        var p = new IconPainter(s);
        var c = new Vector2(s / 2f);
        var h = s * 0.34f;
        float Bar(Vector2 q, Vector2 dir)
        {
            var d = q - c;
            var along = Vector2.Dot(d, dir);
            var across = Vector2.Dot(d, new Vector2(-dir.Y, dir.X));
            // Zero alongside the bar and growing past its ends, which rounds them off. At 96
            // pixels a bar runs 32.6 each way from the centre and is 14.4 thick.
            var a = MathF.Max(MathF.Abs(along) - h, 0f);
            return MathF.Sqrt(a * a + across * across) - s * 0.075f;
        }
        var d1 = Vector2.Normalize(new Vector2(1, 1));
        var d2 = Vector2.Normalize(new Vector2(1, -1));
        // The smaller distance joins both bars into one shape, filled once.
        p.Fill(q => MathF.Min(Bar(q, d1), Bar(q, d2)), Color.White);
        return p.ToSprite("collection_cross");
    }

    private static Sprite DrawCheck(int s)
    {
        var p = new IconPainter(s);
        var k = s / 96f;
        Vector2 P(float x, float y) => new(x * k, y * k);
        float Segment(Vector2 q, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            // Clamping keeps the nearest point on the stroke, giving round ends; a and b must
            // differ or this divides by zero.
            var t = MathX.Clamp01(Vector2.Dot(q - a, ab) / ab.LengthSquared());
            return Vector2.Distance(q, a + ab * t) - 8 * k;
        }
        // Both strokes share the point (40, 70), so their round ends form the corner.
        p.Fill(q => MathF.Min(Segment(q, P(20, 50), P(40, 70)), Segment(q, P(40, 70), P(78, 28))), Color.White);
        return p.ToSprite("collection_check");
    }

    private static Sprite DrawConfetti(int s)
    {
        var p = new IconPainter(s);
        var c = new Vector2(s / 2f);
        p.Fill(q => IconPainter.Box(q, c, new Vector2(s * 0.42f, s * 0.26f), s * 0.06f), Color.White);
        return p.ToSprite("collection_confetti");
    }
}
