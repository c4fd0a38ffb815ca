/*
 * Turns the gear flags of a van design into parts and appends them to the caller's list. Add tests
 * the flags one by one and hands each builder the shape and, for roof gear, a RoofSpan measured
 * once per call. The builders work in the van's own axes: x across, y up and z along, with the
 * front at the larger z. They place parts by centre and full size, so a part rests on the roof
 * when its centre lies half its height above Top. VanMesh.Body turns such a list into geometry.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Content.Vans;

/// <summary>Racks, boards, bars and the other add-ons, as parts.</summary>
internal static partial class VanGearParts
{
    /// <summary>
    /// The flags are independent, so any mix may be set. Builders that depend on other gear, such
    /// as Surfboards and RoofBox on the rack, read the flag from the design and not from the list,
    /// so the order of these tests changes only the order of the parts. VanGear.RacingStripes has
    /// no part here, because VanMesh.Body paints it.
    /// </summary>
    public static void Add(VanShape shape, List<VanPart> parts)
    {
        var s = shape.Design;
        var g = s.Gear;
        var roof = new RoofSpan(shape);
        if ((g & VanGear.PopTop) != 0) PopTop(shape, roof, parts);
        if ((g & VanGear.RoofTent) != 0) RoofTent(shape, roof, parts);
        if ((g & VanGear.CloudRoof) != 0) CloudRoof(shape, roof, parts);
        if ((g & VanGear.RoofRack) != 0) RoofRack(shape, roof, parts);
        if ((g & VanGear.Surfboards) != 0) Surfboards(shape, roof, parts);
        if ((g & VanGear.Skis) != 0) Skis(shape, roof, parts);
        if ((g & VanGear.JerryCans) != 0) JerryCans(shape, roof, parts);
        if ((g & VanGear.RoofBox) != 0) RoofBox(shape, roof, parts);
        if ((g & VanGear.RoofAc) != 0) RoofAc(shape, roof, parts);
        if ((g & VanGear.RoofSign) != 0) RoofSign(shape, roof, parts);
        if ((g & VanGear.RadarDome) != 0) RadarDome(shape, roof, parts);
        if ((g & VanGear.LightBar) != 0) LightBar(shape, roof, parts);
        if ((g & VanGear.Beacon) != 0) Beacon(shape, roof, parts);
        if ((g & VanGear.Antenna) != 0) Antenna(shape, roof, parts);
        if ((g & VanGear.RoofStars) != 0) RoofStars(shape, roof, parts);
        if ((g & VanGear.Ladder) != 0) Ladder(shape, roof, parts);
        if ((g & VanGear.Spoiler) != 0) Spoiler(shape, roof, parts);
        if ((g & VanGear.Fins) != 0) Fins(shape, parts);
        if ((g & VanGear.Snorkel) != 0) Snorkel(shape, parts);
        if ((g & VanGear.SpareWheel) != 0) SpareWheel(shape, parts);
        if ((g & VanGear.BullBar) != 0) BullBar(shape, parts);
        if ((g & VanGear.SideSkirts) != 0) SideSkirts(shape, parts);
        if ((g & VanGear.Awning) != 0) Awning(shape, parts);
        if ((g & VanGear.Hatch) != 0) Hatch(shape, parts);
        if ((g & VanGear.Underglow) != 0) Underglow(shape, parts);
    }

    /// <summary>The flat part of the highest roof: where roof gear stands.</summary>
    private readonly struct RoofSpan
    {
        /// <summary>
        /// Measures the span once so that the builders need not know whether the van carries a box.
        /// A shape with a Box must also have BoxFront set in its design, or reading Value throws.
        /// </summary>
        public RoofSpan(VanShape shape)
        {
            var s = shape.Design;
            if (shape.Box != null)
            {
                Top = s.BoxTop;
                Rear = shape.Rear + 0.08f;
                Front = s.BoxFront!.Value - 0.06f;
                CabTop = s.Roof;
                // The cab roof begins 0.06 ahead of the box front and the box span ends 0.06
                // behind it, so gear on the two roofs keeps at least 0.12 apart.
                CabRear = s.BoxFront.Value + 0.06f;
                CabFront = shape.CabinFront - s.Rake - 0.06f;
            }
            else
            {
                Top = s.Roof;
                // The rake moves the roof edge in from the foot of the cabin, and the rounded
                // corner takes up to 0.25 more. With CabinFront 2, Rake 0.4 and RoofRadius 0.3,
                // Front is 2 - 0.4 - 0.25 = 1.35.
                Rear = shape.CabinRear + s.RearRake + MathF.Min(s.RoofRadius, 0.25f);
                Front = shape.CabinFront - s.Rake - MathF.Min(s.RoofRadius, 0.25f);
                // Without a box the cab span equals the whole roof, so LightBar, Beacon and
                // Antenna can use the Cab values on either kind of van.
                CabTop = Top;
                CabRear = Rear;
                CabFront = Front;
            }
            // Taken from the cabin in both cases, also when Top, Rear and Front describe the box.
            HalfWidth = s.CabinHalfWidth - 0.06f;
        }

        public float Top { get; }
        public float Rear { get; }
        public float Front { get; }
        public float HalfWidth { get; }
        /// <summary>The driver's roof (the cab of a box truck).</summary>
        public float CabTop { get; }
        public float CabRear { get; }
        public float CabFront { get; }
        public float Mid => (Rear + Front) * 0.5f;
        /// <summary>
        /// Not clamped. Builders that need a least size or count, such as Surfboards, Skis,
        /// RoofRack and RoofStars, apply their own Max.
        /// </summary>
        public float Length => Front - Rear;
    }

    private static void PopTop(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        parts.Add(VanPart.Rounded(new Vector3(0, r.Top + 0.05f, r.Mid - 0.05f), new Vector3(r.HalfWidth * 2f + 0.08f, 0.1f, r.Length + 0.1f), p.Accent));
        parts.Add(VanPart.Box(new Vector3(0, r.Top + 0.012f, r.Mid - 0.05f), new Vector3(r.HalfWidth * 2f + 0.02f, 0.03f, r.Length), Tint.Shade(p.Accent, 0.7f)));
    }

    private static void RoofTent(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        // The shell is capped at 1.1 long and its underside hangs 0.02 above the roof. The band
        // below is 0.02 wider than the shell, so 0.01 of it shows on each side; at equal width the
        // faces would coincide and flicker.
        parts.Add(VanPart.Rounded(new Vector3(0, r.Top + 0.09f, r.Mid), new Vector3(r.HalfWidth * 2f, 0.14f, MathF.Min(r.Length, 1.1f)), VanPalette.Hex("3A3F45")));
        parts.Add(VanPart.Box(new Vector3(0, r.Top + 0.09f, r.Mid), new Vector3(r.HalfWidth * 2f + 0.02f, 0.04f, MathF.Min(r.Length, 1.1f) - 0.06f), p.Accent));
    }

    private static void CloudRoof(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        var n = 5;
        for (var k = 0; k < n; k++)
        {
            // Puts each pair in the middle of one of n equal cells, so none sits on the roof's
            // edge. A Length of 2 gives 0.2, 0.6, 1.0, 1.4 and 1.8 from the rear.
            var z = r.Rear + r.Length * (k + 0.5f) / n;
            // The sine varies the size between 0.22 and 0.38 without random numbers, so the same
            // design gives the same cloud each time.
            var d = 0.3f + 0.08f * MathF.Sin(k * 2.1f + 0.5f);
            var c = k % 2 == 0 ? p.Accent : p.Accent2;
            parts.Add(VanPart.Ball(new Vector3(0.16f, r.Top + d * 0.32f, z), d, c));
            // The colours are swapped against the other side, and the ball is smaller and 0.05
            // further forward, so the two rows do not look mirrored.
            parts.Add(VanPart.Ball(new Vector3(-0.16f, r.Top + d * 0.3f, z + 0.05f), d * 0.9f, k % 2 == 0 ? p.Accent2 : p.Accent));
        }
    }

    private static void RoofRack(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var y = r.Top + 0.07f;
        VanDetails.Pair(parts, VanPart.Box(new Vector3(r.HalfWidth, y, r.Mid), new Vector3(0.035f, 0.035f, r.Length), Tint.Black));
        // Counts gaps, not bars: a Length of 2 gives 6 gaps and, as the loop includes both ends, 7
        // bars. The minimum of 3 also keeps the division by bars below from being by zero.
        var bars = Math.Max(3, (int)(r.Length / 0.3f));
        for (var k = 0; k <= bars; k++)
        {
            var z = r.Rear + r.Length * k / bars;
            parts.Add(VanPart.Box(new Vector3(0, y, z), new Vector3(r.HalfWidth * 2f, 0.025f, 0.03f), Tint.Metal));
            // Only the first and last bar get feet, which fill the space from the roof up to 0.06,
            // where they meet the rails.
            if (k == 0 || k == bars)
                VanDetails.Pair(parts, VanPart.Box(new Vector3(r.HalfWidth, r.Top + 0.03f, z), new Vector3(0.04f, 0.06f, 0.04f), Tint.Black));
        }
    }

    private static void Surfboards(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        // Boards overhang the roof by 0.35 in all but are at least 1.2 long: a Length of 2 gives
        // 2.35, a Length of 0.5 gives 1.2.
        var len = MathF.Max(r.Length + 0.35f, 1.2f);
        // At this height the middle of the first board has its underside 0.0875 above the roof,
        // just clear of the rack bars, whose tops reach 0.0825. Changing either height means
        // checking the other.
        var y = r.Top + 0.11f;
        parts.Add(VanPart.Rounded(new Vector3(0.2f, y, r.Mid + 0.08f), new Vector3(0.3f, 0.045f, len), BoardA, tilt: 1.5f));
        parts.Add(VanPart.Box(new Vector3(0.2f, y + 0.024f, r.Mid + 0.08f), new Vector3(0.05f, 0.008f, len - 0.1f), Tint.Plate));
        parts.Add(VanPart.Rounded(new Vector3(-0.18f, y + 0.01f, r.Mid - 0.05f), new Vector3(0.28f, 0.045f, len - 0.15f), BoardB, tilt: 1.5f));
        parts.Add(VanPart.Box(new Vector3(-0.18f, y + 0.034f, r.Mid - 0.05f), new Vector3(0.05f, 0.008f, len - 0.25f), Tint.Plate));
        // The boards keep the same height without a rack, so pads are added to stand in for its
        // bars.
        if ((shape.Design.Gear & VanGear.RoofRack) == 0)
            VanDetails.Pair(parts, VanPart.Box(new Vector3(r.HalfWidth, r.Top + 0.04f, r.Mid), new Vector3(0.035f, 0.05f, 0.3f), Tint.Black));
    }

    /// <summary>
    /// Fixed colours outside the palette, so the boards look the same on every van.
    /// </summary>
    private static readonly Color BoardA = VanPalette.Hex("F25F5C");
    private static readonly Color BoardB = VanPalette.Hex("FFE066");

    private static void Skis(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        for (var k = 0; k < 4; k++)
        {
            // Gives -0.24, -0.08, 0.08 and 0.24, which is centred on the roof. At 0.07 wide the
            // skis keep 0.09 between them.
            var x = -0.24f + k * 0.16f;
            parts.Add(VanPart.Box(new Vector3(x, r.Top + 0.11f, r.Mid), new Vector3(0.07f, 0.02f, MathF.Max(r.Length, 1.1f)), k % 2 == 0 ? p.Accent : p.Accent2, tilt: 2f));
        }
    }

    private static void JerryCans(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        for (var k = 0; k < 3; k++)
        {
            // The middle can differs in colour from its two neighbours.
            var c = k == 1 ? VanPalette.Hex("C0392B") : VanPalette.Hex("556B2F");
            // The cans stand in a row along the -x edge, starting from the rear. A step of 0.2
            // with a depth of 0.16 leaves gaps of 0.04, and their undersides lie 0.08 above the
            // roof, level with the bars of a rack.
            parts.Add(VanPart.Rounded(new Vector3(-r.HalfWidth + 0.12f, r.Top + 0.18f, r.Rear + 0.12f + k * 0.2f), new Vector3(0.12f, 0.2f, 0.16f), c));
        }
    }

    private static void RoofBox(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        // Takes 60 percent of the roof until the cap of 0.9, which is reached at a Length of 1.5.
        var len = MathF.Min(r.Length * 0.6f, 0.9f);
        // The box is 0.16 high, so its underside is at 0.08 on a rack, level with the bars, and at
        // 0.02 on a bare roof.
        var y = r.Top + ((shape.Design.Gear & VanGear.RoofRack) != 0 ? 0.16f : 0.1f);
        parts.Add(VanPart.Rounded(new Vector3(0, y, r.Mid - 0.05f), new Vector3(r.HalfWidth * 1.3f, 0.16f, len), p.Accent2));
        parts.Add(VanPart.Box(new Vector3(0, y, r.Mid - 0.05f), new Vector3(r.HalfWidth * 1.3f + 0.01f, 0.02f, len - 0.06f), Tint.Shade(p.Accent2, 0.6f)));
    }

    private static void RoofAc(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var z = r.Rear + r.Length * 0.3f;
        parts.Add(VanPart.Rounded(new Vector3(0, r.Top + 0.07f, z), new Vector3(0.5f, 0.14f, 0.5f), VanPalette.Hex("E8E8E4")));
        // The housing ends 0.14 above the roof and the slats span 0.137 to 0.147, so they are
        // partly sunk and stand 0.007 proud.
        for (var k = 0; k < 3; k++)
            parts.Add(VanPart.Box(new Vector3(0, r.Top + 0.142f, z - 0.12f + k * 0.12f), new Vector3(0.38f, 0.01f, 0.05f), Tint.Metal));
    }

    private static void RoofSign(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        // A box truck carries the sign in the middle of the box; other vans carry it near the
        // front edge of the roof.
        var z = shape.Box != null ? r.Mid : r.Front - 0.2f;
        var w = MathF.Min(r.HalfWidth * 1.6f, 0.9f);
        parts.Add(VanPart.Box(new Vector3(0, r.Top + 0.04f, z), new Vector3(0.04f, 0.08f, 0.3f), Tint.Metal));
        // The long side w runs along z and the thin side along x, so the sign is read from the
        // sides of the van. Its lower edge at 0.07 overlaps the foot, which ends at 0.08, and
        // leaves no gap.
        parts.Add(VanPart.Rounded(new Vector3(0, r.Top + 0.22f, z), new Vector3(0.08f, 0.3f, w), p.Accent));
        // The panel reaches x = 0.051 while the sign ends at 0.04, so the glowing face stands
        // clear of it.
        VanDetails.Pair(parts, VanPart.Box(new Vector3(0.045f, r.Top + 0.22f, z), new Vector3(0.012f, 0.16f, w - 0.14f), p.Accent2, VanSlot.Glow));
    }

    private static void RadarDome(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        parts.Add(VanPart.Cylinder(PartShape.CylinderY, new Vector3(0, r.Top + 0.05f, r.Rear + 0.3f), 0.12f, 0.1f, Tint.Metal));
        parts.Add(VanPart.Ball(new Vector3(0, r.Top + 0.2f, r.Rear + 0.3f), 0.32f, VanPalette.Hex("F1F3F5")));
    }

    private static void LightBar(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        // Uses the cab values, so on a box truck the bar sits over the driver and not on the box.
        var z = r.CabFront - 0.05f;
        var y = r.CabTop + 0.09f;
        var w = shape.Design.CabinHalfWidth * 2f - 0.12f;
        VanDetails.Pair(parts, VanPart.Box(new Vector3(w * 0.42f, r.CabTop + 0.04f, z), new Vector3(0.03f, 0.08f, 0.04f), Tint.Black));
        parts.Add(VanPart.Rounded(new Vector3(0, y, z), new Vector3(w, 0.075f, 0.08f), Tint.Black));
        var n = 5;
        for (var k = 0; k < n; k++)
        {
            // Centres each lamp in a fifth of the bar. With w at 1.5 the cells are 0.3 wide, the
            // lamps 0.27, and the centres run from -0.6 to 0.6. Moved 0.035 forward, the lamps
            // stand 0.01 out of the housing.
            var x = -w * 0.5f + w * (k + 0.5f) / n;
            parts.Add(VanPart.Box(new Vector3(x, y, z + 0.035f), new Vector3(w / n - 0.03f, 0.05f, 0.03f), p.Glow, VanSlot.Glow));
        }
    }

    private static void Beacon(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var z = r.CabFront - 0.1f;
        parts.Add(VanPart.Cylinder(PartShape.CylinderY, new Vector3(0, r.CabTop + 0.02f, z), 0.16f, 0.04f, Tint.Black));
        parts.Add(VanPart.Cylinder(PartShape.CylinderY, new Vector3(0, r.CabTop + 0.08f, z), 0.12f, 0.1f, Tint.Amber, VanSlot.Glow));
    }

    private static void Antenna(VanShape shape, RoofSpan r, List<VanPart> parts) =>
        parts.Add(VanPart.Box(new Vector3(-r.HalfWidth + 0.05f, r.CabTop + 0.2f, r.CabRear + 0.1f), new Vector3(0.012f, 0.4f, 0.012f), Tint.Black, tilt: -12f));

    private static void RoofStars(VanShape shape, RoofSpan r, List<VanPart> parts)
    {
        var p = shape.Design.Palette;
        // Aims at one star per 0.22 of roof, with at least 4: a Length of 2 gives 9 positions,
        // each in the middle of its cell.
        var n = Math.Max(4, (int)(r.Length / 0.22f));
        for (var k = 0; k < n; k++)
        {
            var z = r.Rear + r.Length * (k + 0.5f) / n;
            VanDetails.Pair(parts, VanPart.Ball(new Vector3(r.HalfWidth, r.Top + 0.02f, z), 0.05f, p.Glow, VanSlot.Glow));
        }
    }
}
