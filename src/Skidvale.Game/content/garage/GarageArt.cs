using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Garage;

/// <summary>
/// The garage's pictures, drawn once in code: the parking-bay carpet and its glow, the lift pads, the shutter wall,
/// the lamps and their light, the turntable, the sell, video and store icons, the level badge and the balloon.
/// </summary>
public static class GarageArt
{
    public static readonly Color Wall = Color.FromBytes(86, 66, 150);
    public static readonly Color WallTop = Color.FromBytes(58, 42, 112);
    public static readonly Color Floor = Color.FromBytes(150, 132, 200);
    public static readonly Color FloorNear = Color.FromBytes(118, 98, 178);
    public static readonly Color Bay = Color.FromBytes(96, 78, 160);
    public static readonly Color Line = Color.FromBytes(255, 214, 92);
    public static readonly Color Glow = Color.FromBytes(255, 232, 120);
    public static readonly Color Buy = Color.FromBytes(76, 196, 120);
    public static readonly Color Video = Color.FromBytes(160, 96, 230);
    public static readonly Color Store = Color.FromBytes(64, 150, 235);
    public static readonly Color SellRed = Color.FromBytes(236, 84, 84);

    private static readonly Lazy<Sprite> carpet = new(() => DrawCarpet(304, 172));
    private static readonly Lazy<Sprite> glow = new(() => DrawGlow(328, 196));
    private static readonly Lazy<Sprite> shutter = new(() => DrawShutter(640, 420));
    private static readonly Lazy<Sprite> cone = new(() => DrawCone(360, 520));
    private static readonly Lazy<Sprite> lamp = new(() => DrawLamp(120));
    private static readonly Lazy<Sprite> turntable = new(() => DrawTurntable(520, 150));
    private static readonly Lazy<Sprite> shadow = new(() => DrawSoftEllipse(256, 64));
    private static readonly Lazy<Sprite> sellIcon = new(() => DrawSell(128));
    private static readonly Lazy<Sprite> videoIcon = new(() => DrawVideo(96));
    private static readonly Lazy<Sprite> storeIcon = new(() => DrawStore(128));
    private static readonly Lazy<Sprite> badge = new(() => DrawBadge(72));
    private static readonly Lazy<Sprite> balloon = new(() => DrawBalloon(220, 330));
    private static readonly Lazy<Sprite> ringGlow = new(() => DrawRingGlow(200));
    private static readonly Lazy<Sprite> flash = new(() => DrawSoftEllipse(256, 256));

    public static Sprite Carpet => carpet.Value;
    public static Sprite CarpetGlow => glow.Value;
    public static Sprite Shutter => shutter.Value;
    public static Sprite LightCone => cone.Value;
    public static Sprite Lamp => lamp.Value;
    public static Sprite Turntable => turntable.Value;
    public static Sprite SoftShadow => shadow.Value;
    public static Sprite SellIcon => sellIcon.Value;
    public static Sprite VideoIcon => videoIcon.Value;
    public static Sprite StoreIcon => storeIcon.Value;
    public static Sprite Badge => badge.Value;
    public static Sprite Balloon => balloon.Value;
    public static Sprite Flash => flash.Value;
    public static Sprite RingGlow => ringGlow.Value;

    // A golden ring with a soft halo, round the sell icon while something can be dropped on it.
    private static Sprite DrawRingGlow(int s) => Paint("garage_ring_glow", s, s, (x, y) =>
    {
        var r = MathF.Sqrt((x - s / 2f) * (x - s / 2f) + (y - s / 2f) * (y - s / 2f));
        var d = MathF.Abs(r - (s / 2f - 14f));
        var a = MathF.Max(Cover(d - 5f), MathF.Exp(-MathF.Max(d - 4f, 0f) / 5f) * 0.7f);
        return Glow.WithAlpha(a);
    });

    /// <summary>A picture from a colour function of the pixel centre (x right, y down, in pixels).</summary>
    internal static Sprite Paint(string name, int w, int h, Func<float, float, Color> color)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var c = color(x + 0.5f, y + 0.5f);
            var i = (y * w + x) * 4;
            px[i] = ToByte(c.R);
            px[i + 1] = ToByte(c.G);
            px[i + 2] = ToByte(c.B);
            px[i + 3] = ToByte(c.A);
        }
        return new Sprite(name, w, h, px);
    }

    private static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    /// <summary>Coverage of a signed distance (negative inside), anti-aliased over one pixel.</summary>
    internal static float Cover(float d) => MathX.Clamp01(0.5f - d);

    internal static float RoundBox(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        var qx = MathF.Abs(x - cx) - (hw - r);
        var qy = MathF.Abs(y - cy) - (hh - r);
        var ox = MathF.Max(qx, 0f);
        var oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    internal static Color Over(Color dst, Color src, float cover)
    {
        var a = src.A * cover;
        var outA = a + dst.A * (1f - a);
        if (outA <= 0f) return Color.Clear;
        float Mix(float s, float d) => (s * a + d * dst.A * (1f - a)) / outA;
        return new Color(Mix(src.R, dst.R), Mix(src.G, dst.G), Mix(src.B, dst.B), outA);
    }

    // A parking bay: a darker rounded floor patch, a lighter rim, and yellow corner marks.
    private static Sprite DrawCarpet(int w, int h) => Paint("garage_carpet", w, h, (x, y) =>
    {
        float cx = w / 2f, cy = h / 2f;
        var d = RoundBox(x, y, cx, cy, cx - 4, cy - 4, 34);
        var inner = Color.Lerp(Color.FromBytes(122, 104, 190), Color.FromBytes(104, 86, 172), y / h);
        var c = Over(Color.Clear, inner, Cover(d));
        var rim = MathF.Abs(d + 6f) - 3f;
        c = Over(c, Color.FromBytes(168, 152, 226), Cover(rim) * Cover(d));
        float mx = MathF.Abs(x - cx), my = MathF.Abs(y - cy);
        if (mx > cx - 50 && my > cy - 50)
        {
            var bandX = MathF.Abs(mx - (cx - 24)) - 4f;
            var bandY = MathF.Abs(my - (cy - 24)) - 4f;
            var mark = MathF.Min(my < cy - 20 ? bandX : 99f, mx < cx - 20 ? bandY : 99f);
            c = Over(c, Line, Cover(mark) * Cover(d + 8f));
        }
        return c;
    });

    // A soft golden glow hugging the bay's outline.
    private static Sprite DrawGlow(int w, int h) => Paint("garage_carpet_glow", w, h, (x, y) =>
    {
        var d = RoundBox(x, y, w / 2f, h / 2f, w / 2f - 16, h / 2f - 16, 40);
        var ring = MathF.Abs(d) - 5f;
        var halo = MathF.Exp(-MathF.Max(MathF.Abs(d) - 4f, 0f) / 7f);
        var a = MathF.Max(Cover(ring), halo * 0.75f);
        return Glow.WithAlpha(a);
    });

    // A roll-up shutter: horizontal slats with light tops and dark grooves, a handle bar at the bottom.
    private static Sprite DrawShutter(int w, int h) => Paint("garage_shutter", w, h, (x, y) =>
    {
        const float slat = 26f;
        var t = (y % slat) / slat;
        var shade = 0.78f + 0.22f * MathF.Sin(t * MathF.PI);
        if (t > 0.9f) shade = 0.55f;
        var baseC = Color.FromBytes(176, 168, 204);
        var c = new Color(baseC.R * shade, baseC.G * shade, baseC.B * shade, 1f);
        var d = RoundBox(x, y, w / 2f, h / 2f, w / 2f, h / 2f, 10);
        var handle = RoundBox(x, y, w / 2f, h - 36f, 70f, 7f, 7f);
        c = Over(c, Color.FromBytes(96, 88, 130), Cover(handle));
        return c.WithAlpha(Cover(d));
    });

    // A cone of warm light, brightest at the lamp and fading to nothing at its foot.
    private static Sprite DrawCone(int w, int h) => Paint("garage_light_cone", w, h, (x, y) =>
    {
        var v = y / h;
        var half = 30f + (w / 2f - 30f) * v;
        var u = MathF.Abs(x - w / 2f) / half;
        if (u >= 1f) return Color.Clear;
        var edge = 1f - MathX.SmoothStep01((u - 0.55f) / 0.45f);
        var fall = (1f - v) * (1f - v);
        return new Color(1f, 0.93f, 0.7f, 0.42f * edge * fall);
    });

    // A hanging industrial lamp: a dark shade with a bright bulb under it.
    private static Sprite DrawLamp(int s) => Paint("garage_lamp", s, s, (x, y) =>
    {
        var c = Color.Clear;
        var cord = RoundBox(x, y, s / 2f, 12f, 3f, 14f, 2f);
        c = Over(c, Color.FromBytes(40, 30, 70), Cover(cord));
        // Shade: a trapezoid from narrow top to wide bottom.
        var v = (y - 24f) / 56f;
        if (v >= 0f && v <= 1f)
        {
            var half = 16f + 38f * v;
            var dShade = MathF.Abs(x - s / 2f) - half;
            var shade = Color.Lerp(Color.FromBytes(70, 58, 120), Color.FromBytes(44, 34, 86), v);
            c = Over(c, shade, Cover(dShade));
        }
        var bulb = MathF.Sqrt((x - s / 2f) * (x - s / 2f) + (y - 82f) * (y - 82f)) - 14f;
        c = Over(c, Color.FromBytes(255, 244, 200), Cover(bulb));
        return c;
    });

    // The showcase turntable seen from the front: a lit top ellipse over a darker rim.
    private static Sprite DrawTurntable(int w, int h) => Paint("garage_turntable", w, h, (x, y) =>
    {
        float cx = w / 2f, rx = w / 2f - 4f, ry = h * 0.34f;
        float E(float cy) => (MathF.Sqrt((x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry)) - 1f) * ry;
        var c = Over(Color.Clear, Color.FromBytes(52, 40, 100), Cover(E(h - ry - 4f)));
        var top = E(ry + 4f);
        var lit = Color.Lerp(Color.FromBytes(230, 222, 255), Color.FromBytes(172, 156, 228), MathX.Clamp01((y - 4f) / (2f * ry)));
        c = Over(c, lit, Cover(top));
        var ring = MathF.Abs(top + 10f) - 2.5f;
        c = Over(c, Line.WithAlpha(0.85f), Cover(ring));
        // Side band between the two ellipses.
        if (y > ry + 4f && y < h - ry - 4f && MathF.Abs(x - cx) < rx) c = Over(c, Color.FromBytes(84, 66, 150), 1f);
        return c;
    });

    internal static Sprite DrawSoftEllipse(int w, int h) => Paint($"garage_soft_{w}x{h}", w, h, (x, y) =>
    {
        var dx = (x - w / 2f) / (w / 2f);
        var dy = (y - h / 2f) / (h / 2f);
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var a = 1f - MathX.SmoothStep01(r);
        return new Color(1f, 1f, 1f, a);
    });

    // A coin with a price tag cut: the sell sign.
    private static Sprite DrawSell(int s) => Paint("garage_sell", s, s, (x, y) =>
    {
        var c = Color.Clear;
        float cx = s / 2f, cy = s / 2f;
        var disc = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - (s / 2f - 6f);
        c = Over(c, Color.White, Cover(disc));
        // A dollar-like S made of two arcs and a bar.
        var r = s * 0.16f;
        var upper = MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - (cy - r)) * (y - (cy - r))) - r) - 6f;
        var lower = MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - (cy + r)) * (y - (cy + r))) - r) - 6f;
        var uCut = (x > cx + 2f && y > cy - r) ? 99f : upper;
        var lCut = (x < cx - 2f && y < cy + r) ? 99f : lower;
        var bar = RoundBox(x, y, cx, cy, 5f, s * 0.36f, 3f);
        var ink = MathF.Min(MathF.Min(uCut, lCut), bar);
        c = Over(c, SellRed, Cover(ink));
        return c;
    });

    // A play triangle in a rounded screen: the video sign.
    private static Sprite DrawVideo(int s) => Paint("garage_video", s, s, (x, y) =>
    {
        var c = Over(Color.Clear, Color.White, Cover(RoundBox(x, y, s / 2f, s / 2f, s / 2f - 6, s * 0.36f, 14)));
        float px0 = s * 0.38f, px1 = s * 0.68f, cy = s / 2f, hh = s * 0.18f;
        var inside = x > px0 && x < px1 && MathF.Abs(y - cy) < hh * (1f - (x - px0) / (px1 - px0));
        if (inside) c = Over(c, Video, 1f);
        return c;
    });

    // A garage front with a door: the van store sign.
    private static Sprite DrawStore(int s) => Paint("garage_store", s, s, (x, y) =>
    {
        var c = Color.Clear;
        // Roof: a wide triangle.
        var roofY = s * 0.42f - (s * 0.28f) * (1f - MathF.Abs(x - s / 2f) / (s * 0.48f));
        if (y > roofY && y < s * 0.46f && MathF.Abs(x - s / 2f) < s * 0.48f) c = Over(c, Color.White, 1f);
        var body = RoundBox(x, y, s / 2f, s * 0.68f, s * 0.38f, s * 0.24f, 6);
        c = Over(c, Color.White, Cover(body));
        var door = RoundBox(x, y, s / 2f, s * 0.74f, s * 0.22f, s * 0.18f, 4);
        c = Over(c, Store, Cover(door));
        for (var k = 0; k < 3; k++)
        {
            var slat = RoundBox(x, y, s / 2f, s * 0.64f + k * s * 0.08f, s * 0.2f, 2f, 1f);
            c = Over(c, Color.White.WithAlpha(0.8f), Cover(slat));
        }
        return c;
    });

    // A round badge with a light rim, for the van level.
    private static Sprite DrawBadge(int s) => Paint("garage_badge", s, s, (x, y) =>
    {
        var r = MathF.Sqrt((x - s / 2f) * (x - s / 2f) + (y - s / 2f) * (y - s / 2f));
        var c = Over(Color.Clear, Color.White, Cover(r - (s / 2f - 2f)));
        c = Over(c, Color.FromBytes(255, 150, 60), Cover(r - (s / 2f - 7f)));
        return c;
    });

    // A round balloon with a shine, its knot and a wavy string; the string's foot is the picture's bottom centre.
    private static Sprite DrawBalloon(int w, int h) => Paint("garage_balloon", w, h, (x, y) =>
    {
        var c = Color.Clear;
        float cx = w / 2f, cy = w / 2f + 4f, rx = w / 2f - 8f, ry = w / 2f + 2f;
        var e = (MathF.Sqrt((x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry)) - 1f) * rx;
        var body = Color.Lerp(Color.FromBytes(255, 120, 150), Color.FromBytes(214, 50, 96), MathX.Clamp01((x - cx + y - cy) / (2.2f * rx) + 0.5f));
        c = Over(c, body, Cover(e));
        var shine = MathF.Sqrt((x - (cx - rx * 0.42f)) * (x - (cx - rx * 0.42f)) + (y - (cy - ry * 0.45f)) * (y - (cy - ry * 0.45f))) - rx * 0.16f;
        c = Over(c, Color.White.WithAlpha(0.7f), Cover(shine));
        var knotTop = cy + ry - 2f;
        var v = (y - knotTop) / 16f;
        if (v >= 0f && v <= 1f && MathF.Abs(x - cx) < 4f + 9f * v) c = Over(c, Color.FromBytes(200, 44, 86), 1f);
        if (y > knotTop + 16f)
        {
            var wave = cx + 8f * MathF.Sin((y - knotTop) / 22f);
            c = Over(c, Color.FromBytes(250, 246, 255, 230), Cover(MathF.Abs(x - wave) - 1.6f));
        }
        return c;
    });
}
