/*
 * Paints the menu pictograms as signed-distance shapes, mostly in plain white on a transparent
 * ground. Each property reads a Lazy that calls Draw on first use, and Draw gives a paint method a
 * fresh IconPainter and turns the result into a Sprite that is kept from then on. Shapes are
 * combined through their distances: the larger of two keeps only their overlap, and a negated
 * distance stands for the outside, so the two together cut a hole. Subtracting a number from a
 * distance widens the shape by that many pixels.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.Widgets;

/// <summary>
/// White pictograms for the menu's round buttons and the settings rows, drawn once in code: a gear, a trophy,
/// a podium, a heart, a speaker, a note, a phone buzzing, a globe, a document, a shield, a star and a gift.
/// </summary>
public static class MenuIconArt
{
    /// <summary>
    /// The paint methods use literal coordinates on a 128 pixel square, so changing this resizes
    /// the canvas without scaling the drawings.
    /// </summary>
    private const int S = 128;
    private static readonly Color Ink = Color.White;

    private static readonly Lazy<Sprite> gear = new(() => Draw("icon_gear", PaintGear));
    private static readonly Lazy<Sprite> trophy = new(() => Draw("icon_trophy", PaintTrophy));
    private static readonly Lazy<Sprite> podium = new(() => Draw("icon_podium", PaintPodium));
    private static readonly Lazy<Sprite> heart = new(() => Draw("icon_heart", PaintHeart));
    private static readonly Lazy<Sprite> note = new(() => Draw("icon_note", PaintNote));
    private static readonly Lazy<Sprite> speaker = new(() => Draw("icon_speaker", p => Speaker(p, true)));
    private static readonly Lazy<Sprite> speakerOff = new(() => Draw("icon_speaker_off", p => Speaker(p, false)));
    private static readonly Lazy<Sprite> noteOff = new(() => Draw("icon_note_off", p => { PaintNote(p); Slash(p); }));
    private static readonly Lazy<Sprite> buzz = new(() => Draw("icon_buzz", p => Phone(p, true)));
    /// <summary>
    /// The muted phone is painted without its side bars before the slash goes on, whereas the muted
    /// note keeps its whole shape.
    /// </summary>
    private static readonly Lazy<Sprite> buzzOff = new(() => Draw("icon_buzz_off", p => { Phone(p, false); Slash(p); }));
    private static readonly Lazy<Sprite> people = new(() => Draw("icon_people", PaintPeople));
    private static readonly Lazy<Sprite> grid = new(() => Draw("icon_grid", PaintGrid));
    private static readonly Lazy<Sprite> page = new(() => Draw("icon_page", PaintPage));
    private static readonly Lazy<Sprite> shield = new(() => Draw("icon_shield", PaintShield));
    private static readonly Lazy<Sprite> star = new(() => Draw("icon_star", PaintStar));
    private static readonly Lazy<Sprite> gift = new(() => Draw("icon_gift", PaintGift));
    private static readonly Lazy<Sprite> close = new(() => Draw("icon_close", PaintClose));
    private static readonly Lazy<Sprite> padlock = new(() => Draw("icon_lock", PaintLock));
    private static readonly Lazy<Sprite> switchOn = new(() => Draw("icon_switch_on", p => PaintSwitch(p, true)));
    private static readonly Lazy<Sprite> switchOff = new(() => Draw("icon_switch_off", p => PaintSwitch(p, false)));

    public static Sprite Gear => gear.Value;
    public static Sprite Trophy => trophy.Value;
    public static Sprite Podium => podium.Value;
    public static Sprite Heart => heart.Value;
    public static Sprite Music => note.Value;
    public static Sprite MusicOff => noteOff.Value;
    public static Sprite Sound => speaker.Value;
    public static Sprite SoundOff => speakerOff.Value;
    public static Sprite Vibration => buzz.Value;
    public static Sprite VibrationOff => buzzOff.Value;
    public static Sprite Community => people.Value;
    public static Sprite MoreGames => grid.Value;
    public static Sprite Terms => page.Value;
    public static Sprite Privacy => shield.Value;
    public static Sprite Star => star.Value;
    public static Sprite Gift => gift.Value;
    public static Sprite Close => close.Value;
    public static Sprite Lock => padlock.Value;
    /// <summary>An on/off switch: a green track with the knob right, a grey one with it left.</summary>
    public static Sprite SwitchOn => switchOn.Value;
    public static Sprite SwitchOff => switchOff.Value;

    /// <summary>
    /// The painter lives only for this call, so paint methods share no pixels and may layer freely.
    /// </summary>
    private static Sprite Draw(string name, Action<IconPainter> paint)
    {
        var p = new IconPainter(S);
        paint(p);
        return p.ToSprite(name);
    }

    /// <summary>
    /// Static fields are set in textual order, so this is still zero while the Lazy fields above
    /// are being built. That does no harm because their drawing waits for the first property read;
    /// drawing directly in those initialisers would centre shapes on the corner.
    /// </summary>
    private static readonly Vector2 C = new(S / 2f);

    private static void PaintGear(IconPainter p)
    {
        var teeth = new List<Vector2>();
        for (var i = 0; i < 32; i++)
        {
            // Eight teeth: two points high, two low, per tooth.
            var a = i / 32f * MathF.Tau;
            // Points are 11.25 degrees apart. Of each four, the first two lie on the tooth's top
            // at radius 56 and the next two in the gap at 43, so 32 points close into exactly
            // eight teeth.
            var r = (i % 4) < 2 ? 56f : 43f;
            teeth.Add(C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        var pts = teeth.ToArray();
        // Inside the teeth and outside a circle of radius 19, which leaves the hub open.
        p.Fill(q => MathF.Max(IconPainter.Polygon(q, pts), -IconPainter.Circle(q, C, 19f)), Ink);
    }

    private static void PaintTrophy(IconPainter p)
    {
        // The second term is 18 − y, so the part of the circle above y 18 is cut away and the cup
        // gets a flat top. The box below then squares off its upper sides from 18 to 42.
        p.Fill(q => MathF.Max(IconPainter.Circle(q, new Vector2(64, 40), 38f), 40f - q.Y - 22f), Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 30), new Vector2(38, 12), 2f), Ink);
        // Handles are rings 10 pixels wide centred on the cup's side edges; their inner halves
        // merge with the cup because both are white.
        p.Fill(q => MathF.Abs(IconPainter.Circle(q, new Vector2(26, 44), 14f)) - 5f, Ink);
        p.Fill(q => MathF.Abs(IconPainter.Circle(q, new Vector2(102, 44), 14f)) - 5f, Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 88), new Vector2(8, 14), 2f), Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 108), new Vector2(30, 8), 4f), Ink);
    }

    private static void PaintPodium(IconPainter p)
    {
        // Each step's centre and half-height add up to y 114, so all three stand on one base line
        // while their tops lie at 38, 70 and 82. Change both numbers together.
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 76), new Vector2(18, 38), 3f), Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(26, 92), new Vector2(18, 22), 3f), Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(102, 98), new Vector2(18, 16), 3f), Ink);
        var s = IconPainter.Star(new Vector2(64, 22), 16f, 7f);
        p.Fill(q => IconPainter.Polygon(q, s), Ink);
    }

    private static void PaintHeart(IconPainter p)
    {
        var pts = new Vector2[40];
        for (var i = 0; i < pts.Length; i++)
        {
            var t = i / (float)pts.Length * MathF.Tau;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve is computed with y pointing up, hence the minus. At t = 0 y is 5, which
            // gives the notch at (64, 43); half a turn later it is −17, which gives the tip at
            // about (64, 118).
            pts[i] = new Vector2(64 + x * 3.4f, 60 - y * 3.4f);
        }
        p.Fill(q => IconPainter.Polygon(q, pts), Ink);
    }

    private static void PaintNote(IconPainter p)
    {
        p.Fill(q => IconPainter.Ellipse(q, new Vector2(42, 96), new Vector2(18, 14)), Ink);
        p.Fill(q => IconPainter.Ellipse(q, new Vector2(94, 84), new Vector2(18, 14)), Ink);
        // Each stem ends at the middle height of its note head, 96 and 84, and begins at the
        // beam's upper corner, 20 and 8. The right half is the left one raised by 12, so the beam
        // has to slope by the same amount.
        p.Fill(q => IconPainter.Box(q, new Vector2(57, 58), new Vector2(4.5f, 38), 1f), Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(109, 46), new Vector2(4.5f, 38), 1f), Ink);
        p.Fill(q => IconPainter.Polygon(q, new[] { new Vector2(53, 20), new Vector2(113, 8), new Vector2(113, 26), new Vector2(53, 38) }), Ink);
    }

    private static void Speaker(IconPainter p, bool on)
    {
        p.Fill(q => IconPainter.Polygon(q, new[] { new Vector2(14, 48), new Vector2(38, 48), new Vector2(66, 22), new Vector2(66, 106), new Vector2(38, 80), new Vector2(14, 80) }), Ink);
        if (on)
        {
            // Sound waves are rings around (70, 64), kept only where x is beyond 76. That leaves
            // right-hand arcs standing 10 pixels clear of the cone, which ends at 66.
            foreach (var r in new[] { 22f, 40f })
                p.Fill(q => MathF.Max(MathF.Abs(IconPainter.Circle(q, new Vector2(70, 64), r)) - 5f, 76f - q.X), Ink);
        }
        else
        {
            // The silent speaker shows a cross where the waves would be, rather than the slash
            // used by the note and the phone.
            p.Fill(q => Segment(q, new Vector2(82, 46), new Vector2(116, 82)) - 6f, Ink);
            p.Fill(q => Segment(q, new Vector2(116, 46), new Vector2(82, 82)) - 6f, Ink);
        }
    }

    private static void Phone(IconPainter p, bool buzzing)
    {
        // The screen is cut out 4 pixels above the middle, so the frame is 10 thick at the top and
        // 18 at the bottom.
        p.Fill(q => MathF.Max(IconPainter.Box(q, C, new Vector2(26, 46), 10f), -IconPainter.Box(q, C + new Vector2(0, -4), new Vector2(17, 32), 3f)), Ink);
        if (!buzzing) return;
        foreach (var x in new[] { 18f, 110f })
            p.Fill(q => IconPainter.Box(q, new Vector2(x, 64), new Vector2(4, 20), 4f), Ink);
    }

    private static void PaintPeople(IconPainter p)
    {
        p.Fill(q => IconPainter.Circle(q, new Vector2(44, 42), 16f), Ink);
        p.Fill(q => IconPainter.Circle(q, new Vector2(88, 42), 16f), Ink);
        // Shoulders are the upper half of a circle, cut at its centre line y 104. They start at y
        // 74, 16 below the heads, and the two overlap in the middle from x 58 to 74.
        p.Fill(q => MathF.Max(IconPainter.Circle(q, new Vector2(44, 104), 30f), q.Y - 104f), Ink);
        p.Fill(q => MathF.Max(IconPainter.Circle(q, new Vector2(88, 104), 30f), q.Y - 104f), Ink);
    }

    private static void PaintGrid(IconPainter p)
    {
        // Squares 40 wide centred on 38 and 90 leave a 12 pixel gap and equal margins of 18.
        foreach (var x in new[] { 38f, 90f })
        foreach (var y in new[] { 38f, 90f })
            p.Fill(q => IconPainter.Box(q, new Vector2(x, y), new Vector2(20, 20), 7f), Ink);
    }

    private static void PaintPage(IconPainter p)
    {
        // The inner box is 9 smaller on every side, so only a frame remains and the three text
        // lines can show inside it.
        p.Fill(q => MathF.Max(IconPainter.Box(q, C, new Vector2(36, 48), 8f), -IconPainter.Box(q, C, new Vector2(27, 39), 3f)), Ink);
        foreach (var y in new[] { 46f, 64f, 82f })
            p.Fill(q => IconPainter.Box(q, new Vector2(64, y), new Vector2(18, 3.5f), 2f), Ink);
    }

    private static void PaintShield(IconPainter p)
    {
        var outline = new[] { new Vector2(64, 10), new Vector2(108, 26), new Vector2(104, 70), new Vector2(64, 118), new Vector2(24, 70), new Vector2(20, 26) };
        p.Fill(q => IconPainter.Polygon(q, outline), Ink);
        // The tick needs a colour of its own, since white would vanish on the shield. Both strokes
        // meet at (58, 78), where their round ends form the joint.
        p.Fill(q => Segment(q, new Vector2(44, 62), new Vector2(58, 78)) - 6f, Color.FromBytes(110, 120, 200));
        p.Fill(q => Segment(q, new Vector2(58, 78), new Vector2(86, 46)) - 6f, Color.FromBytes(110, 120, 200));
    }

    private static void PaintStar(IconPainter p)
    {
        var s = IconPainter.Star(C + new Vector2(0, 4), 58f, 26f);
        p.Fill(q => IconPainter.Polygon(q, s) - 2f, Ink);
    }

    private static void PaintGift(IconPainter p)
    {
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 84), new Vector2(40, 32), 5f), Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 46), new Vector2(48, 12), 5f), Ink);
        var ribbon = Color.FromBytes(255, 79, 146);
        // Painted after the box and lid so that it crosses both.
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 76), new Vector2(8, 42), 1f), ribbon);
        // Ellipse scales its distance by the smaller radius, so this loop is not evenly thick:
        // about 4 pixels either side of the line at top and bottom, but 6.4 at its left and right
        // ends.
        p.Fill(q => MathF.Abs(IconPainter.Ellipse(q, new Vector2(48, 26), new Vector2(16, 10))) - 4f, Ink);
        p.Fill(q => MathF.Abs(IconPainter.Ellipse(q, new Vector2(80, 26), new Vector2(16, 10))) - 4f, Ink);
    }

    private static void PaintClose(IconPainter p)
    {
        p.Fill(q => Segment(q, new Vector2(34, 34), new Vector2(94, 94)) - 10f, Ink);
        p.Fill(q => Segment(q, new Vector2(94, 34), new Vector2(34, 94)) - 10f, Ink);
    }

    private static void PaintLock(IconPainter p)
    {
        // Only the ring above y 56 is kept as the shackle. The body starts at y 52, so the cut
        // ends are hidden behind it.
        p.Fill(q => MathF.Max(MathF.Abs(IconPainter.Circle(q, new Vector2(64, 52), 24f)) - 7f, q.Y - 56f), Ink);
        p.Fill(q => IconPainter.Box(q, new Vector2(64, 82), new Vector2(38, 30), 8f), Ink);
    }

    private static void PaintSwitch(IconPainter p, bool on)
    {
        var track = on ? Color.FromBytes(64, 186, 120) : Color.FromBytes(200, 190, 204);
        // A corner radius equal to the half-height gives the track half-round ends, centred on x
        // 36 and 92. The knob uses those same centres, which leaves an even 6 pixel margin around
        // the end.
        p.Fill(q => IconPainter.Box(q, C, new Vector2(60, 32), 32f), track);
        p.Fill(q => IconPainter.Circle(q, new Vector2(on ? 92 : 36, 64), 26f), Ink);
    }

    private static void Slash(IconPainter p) => p.Fill(q => Segment(q, new Vector2(18, 18), new Vector2(110, 110)) - 6f, Ink);

    private static float Segment(Vector2 q, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping holds the nearest point between the ends. For the line (34, 34) to (94, 94) and
        // the pixel (34, 94), t is 0.5, the nearest point (64, 64) and the distance about 42.4.
        var t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(q, a + ab * t);
    }
}
