/*
 * Animates the pieces of one sponsor picture from a single running clock. Each update adds the
 * unscaled frame time and runs the one routine that matches the picture's kind. Poses are computed
 * afresh from the clock instead of being nudged from the last frame, so a dropped frame causes a
 * jump but no drift. SponsorArtScene creates the pieces and must assign those its kind uses before
 * the first update, because the routines dereference them without a null check. Positions are
 * given in background pixels and converted by SponsorArtScene.At.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Services.Ads.Ui;

/// <summary>Plays a sponsor picture on real time: the bouncing van, the drift round the corner, the merge, the gem.</summary>
internal sealed class SponsorArtMotion : Component
{
    public SponsorSpotKind Kind;
    public RectTransform? van, hand, flash, gem, glow, mergeLeft, mergeRight, mergeResult;
    public RectTransform[] clouds = Array.Empty<RectTransform>(), dashes = Array.Empty<RectTransform>(),
        wheels = Array.Empty<RectTransform>(), sparkles = Array.Empty<RectTransform>();
    public Image? handImage;
    public Image[] speedLines = Array.Empty<Image>(), trail = Array.Empty<Image>();

    /// <summary>
    /// Seconds since the component began updating. It uses unscaled time, so the picture keeps
    /// moving while the game's time scale is zero.
    /// </summary>
    private float t;

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        switch (Kind)
        {
            case SponsorSpotKind.BouncingVan: PlayVan(); break;
            case SponsorSpotKind.DriftTip: PlayDrift(); break;
            case SponsorSpotKind.MergeTip: PlayMerge(); break;
            case SponsorSpotKind.GemSparkle: PlayGem(); break;
        }
    }

    /// <summary>
    /// Positive degrees turn anticlockwise with y up, which is why clockwise motion below passes a
    /// negative angle.
    /// </summary>
    private static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static void Scale(RectTransform rt, float x, float y) => rt.LocalScale = new Vector3(x, y, 1f);

    private void PlayVan()
    {
        // The absolute sine gives one hop every π / 5, about 0.63 seconds, with a sharp bounce at
        // the ground.
        var hop = MathF.Abs(MathF.Sin(t * 5f));
        // Squashed on landing, stretched in the air.
        var squash = MathX.Clamp01(hop * 4f);
        van!.AnchoredPosition = SponsorArtScene.At(430, 505) + new Vector2(0, hop * 28f);
        // On the ground the van is 1.04 wide and 0.93 high; from a quarter of the hop height
        // upwards it is back to 1 × 1. The scene puts its pivot at the bottom edge, so the squash
        // does not lift it off the road.
        Scale(van, 1.04f - 0.04f * squash, 0.93f + 0.07f * squash);
        foreach (var w in wheels) w.LocalRotation = Turn(-t * 480f);
        for (var i = 0; i < dashes.Length; i++)
        {
            // The wrap span of 1000 equals five dashes at 200 apart, so the spacing stays even
            // across the wrap. Changing the count or spacing means changing the range too.
            var x = Wrap(80f + i * 200f - t * 460f, -100f, 900f);
            dashes[i].AnchoredPosition = SponsorArtScene.At(x, 530);
        }
        for (var i = 0; i < clouds.Length; i++)
        {
            var x = Wrap((i == 0 ? 200f : 560f) - t * (18f + 10f * i), -140f, 980f);
            clouds[i].AnchoredPosition = SponsorArtScene.At(x, i == 0 ? 110 : 250);
        }
        for (var i = 0; i < speedLines.Length; i++)
            speedLines[i].Alpha = 0.35f + 0.45f * (0.5f + 0.5f * MathF.Sin(t * 9f + i * 1.7f));
    }

    private const float DriftCycle = 3.4f, DriftRun = 3f;

    private void PlayDrift()
    {
        var start = SponsorBackdrops.DriftStart;
        var c = SponsorBackdrops.DriftCornerCentre;
        var r = SponsorBackdrops.DriftCornerRadius;
        // Path lengths in pixels: 650 - 330 = 320 up to the corner, 210 × π / 2 ≈ 330 round it,
        // and 840 + 60 - 460 = 440 out past the right edge. Together about 1090 in 3 seconds.
        var entry = 650f - c.Y;
        var arc = r * MathF.PI / 2f;
        var exit = SponsorBackdrops.Width + 60f - c.X;
        var phase = t % DriftCycle;
        var s = phase / DriftRun * (entry + arc + exit);

        Vector2 p;
        float heading, slide = 0f;
        var passed = 0f;
        if (s < entry)
        {
            p = new Vector2(start.X, 650f - s);
            heading = 0f;
        }
        else if (s < entry + arc)
        {
            // Arc length over radius gives the angle travelled. With y down, going from π to 3π /
            // 2 moves from the circle's left point (250, 330) to its top (460, 120), which meet
            // both straights exactly.
            var a = (s - entry) / r;
            p = c + new Vector2(MathF.Cos(MathF.PI + a), MathF.Sin(MathF.PI + a)) * r;
            heading = a * 180f / MathF.PI;
            passed = a / (MathF.PI / 2f);
            // The tail swings out through the corner and comes back as it straightens.
            slide = 28f * MathF.Sin(passed * MathF.PI);
        }
        else
        {
            p = new Vector2(c.X + (s - entry - arc), c.Y - r);
            heading = 90f;
            passed = 1f;
        }
        van!.AnchoredPosition = SponsorArtScene.At(p.X, p.Y);
        van.LocalRotation = Turn(-(heading + slide));

        var holding = s >= entry - 30f && s < entry + arc;
        handImage!.Alpha = holding ? 0.55f : 0.18f;
        var press = holding ? 0.86f + 0.05f * MathF.Sin(t * 12f) : 1f;
        Scale(hand!, press, press);

        // The last 0.4 seconds of the cycle, with the van already out of the picture, fade the
        // skid marks out before they start again.
        var fade = phase > DriftRun ? 1f - MathX.Clamp01((phase - DriftRun) / (DriftCycle - DriftRun)) : 1f;
        for (var i = 0; i < trail.Length; i++)
        {
            var k = (i + 0.5f) / trail.Length;
            var a = MathF.PI + k * MathF.PI / 2f;
            var q = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r + 16f);
            trail[i].RectTransform.AnchoredPosition = SponsorArtScene.At(q.X, q.Y);
            // A mark appears once the van has covered its share of the corner; with 18 marks the
            // first shows at 0.5 / 18 of the arc.
            trail[i].Alpha = passed >= k ? 0.32f * fade : 0f;
        }
    }

    private const float MergeCycle = 3f;

    private void PlayMerge()
    {
        var phase = t % MergeCycle;
        var home = SponsorArtScene.At(420, 420);
        // Timeline in seconds: 0 to 0.8 the small vans slide in, 0.8 to 1 they squeeze together,
        // at 1 they vanish and the result pops up, 2.6 to 2.9 it shrinks away, and the rest is
        // empty before the loop.
        var slideIn = Ease(MathX.Clamp01(phase / 0.8f));
        var squeeze = MathX.Clamp01((phase - 0.8f) / 0.2f);
        var gap = MathX.Lerp(310f, 78f, slideIn) * (1f - squeeze);
        var small = 0.62f * (1f - squeeze * 0.8f);
        var hidden = phase >= 1f;
        mergeLeft!.AnchoredPosition = home - new Vector2(gap, 0);
        mergeRight!.AnchoredPosition = home + new Vector2(gap, 0);
        Scale(mergeLeft, hidden ? 0f : small, hidden ? 0f : small);
        Scale(mergeRight, hidden ? 0f : small, hidden ? 0f : small);

        var pop = MathX.Clamp01((phase - 1f) / 0.5f);
        var leave = MathX.Clamp01((phase - 2.6f) / 0.3f);
        var big = phase < 1f ? 0f : 0.86f * Ease(pop) * (1f - leave);
        // The bob counts from 1.5, where its sine is zero, so it starts without a jump.
        mergeResult!.AnchoredPosition = home + new Vector2(0, phase > 1.5f ? 8f * MathF.Sin((phase - 1.5f) * 6f) : 0f);
        Scale(mergeResult, big, big);

        var burst = phase < 0.8f ? 0f : MathX.Clamp01((phase - 0.8f) / 0.25f) * (1f - MathX.Clamp01((phase - 1.05f) / 0.45f));
        Scale(flash!, burst * 1.3f, burst * 1.3f);
        flash!.LocalRotation = Turn(phase * 90f);
    }

    private void PlayGem()
    {
        var home = SponsorArtScene.At(420, 300);
        gem!.AnchoredPosition = home + new Vector2(0, 14f * MathF.Sin(t * 2f));
        gem.LocalRotation = Turn(5f * MathF.Sin(t * 1.3f));
        var g = 1f + 0.08f * MathF.Sin(t * 3f);
        Scale(glow!, g, g);
        for (var i = 0; i < sparkles.Length; i++)
        {
            // Negative halves of the sine are cut to zero, so each sparkle is gone for half its
            // period; the 1.3 offset staggers them.
            var k = MathF.Max(0f, MathF.Sin(t * 2.4f + i * 1.3f));
            Scale(sparkles[i], k, k);
            sparkles[i].LocalRotation = Turn(t * 60f + i * 20f);
        }
    }

    private static float Wrap(float v, float min, float max)
    {
        // The % operator keeps the sign of its left side, so the span is added and the remainder
        // taken again. For v = -380 in -100 to 900: -280, then 720, giving 620.
        var span = max - min;
        return min + (((v - min) % span) + span) % span;
    }

    // Ease-out with a small overshoot.
    internal static float Ease(float x)
    {
        // Runs from 0 at x = 0 to 1 at x = 1, peaking near 1.1 around x = 0.58. The overlay's card
        // and skip button use it too, so a change here alters their pop.
        const float c1 = 1.70158f, c3 = c1 + 1f;
        var u = x - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
