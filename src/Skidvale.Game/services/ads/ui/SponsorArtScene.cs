/*
 * Creates the movable pieces of a sponsor picture as children of its background image and stores
 * them in the SponsorArtMotion that will animate them. The spot's kind picks one builder, and the
 * motion gets the same kind, so the builder must fill each field that kind's routine reads. Pieces
 * are created from back to front. Places are written in background pixels and turned by At into
 * offsets from the picture's centre with y up, so (420, 300) becomes (0, 0). Several numbers here
 * are repeated in the motion and have to change together.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Localisation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Services.Ads.Ui;

/// <summary>Lays out the moving pieces of a sponsor picture over its background and hands them to the motion.</summary>
internal static class SponsorArtScene
{
    /// <summary>
    /// The art rectangle must be 840 × 600, the backdrop's size, or At no longer lines the pieces
    /// up with the painting. The mask hides pieces that travel past the edges, which the van,
    /// dashes and clouds rely on.
    /// </summary>
    public static void Build(SponsorSpot spot, RectTransform art)
    {
        art.SceneObject.AddComponent<RectMask>();
        var motion = art.SceneObject.AddComponent<SponsorArtMotion>(m => m.Kind = spot.Kind);
        // A kind with no case gets no pieces, and the motion's own switch then does nothing for it
        // either.
        switch (spot.Kind)
        {
            case SponsorSpotKind.BouncingVan: BuildVan(art, motion); break;
            case SponsorSpotKind.DriftTip: BuildDrift(art, motion); break;
            case SponsorSpotKind.MergeTip: BuildMerge(art, motion); break;
            case SponsorSpotKind.GemSparkle: BuildGem(art, motion); break;
        }
    }

    /// <summary>Design position inside the picture of a pixel of its background (top-left origin).</summary>
    public static Vector2 At(float x, float y) => new(x - SponsorBackdrops.Width / 2f, SponsorBackdrops.Height / 2f - y);

    /// <summary>
    /// Without a tint the image is white, which leaves the sprite in its painted colours. White
    /// sprites such as the cloud or the pill take their colour from the tint.
    /// </summary>
    private static RectTransform Piece(RectTransform parent, string name, Sprite sprite, Vector2 size, Vector2 position, Color? tint = null)
    {
        var rt = UiFactory.Rect(parent, name, size, position);
        UiFactory.Image(rt, tint ?? Color.White, sprite);
        return rt;
    }

    private static void BuildVan(RectTransform art, SponsorArtMotion m)
    {
        // The order matters: the motion picks each cloud's start, height and speed by index, with
        // index 0 at (200, 110).
        m.clouds = new[]
        {
            Piece(art, "Cloud A", SponsorArt.Cloud, new Vector2(220, 110), At(200, 110), new Color(1f, 1f, 1f, 0.85f)),
            Piece(art, "Cloud B", SponsorArt.Cloud, new Vector2(160, 80), At(560, 250), new Color(1f, 1f, 1f, 0.7f)),
        };
        m.dashes = new RectTransform[5];
        for (var i = 0; i < m.dashes.Length; i++)
            m.dashes[i] = Piece(art, "Lane Dash", SpriteFactory.Pill(14), new Vector2(90, 14), At(80 + i * 200, 530), Color.FromBytes(255, 236, 170));
        m.speedLines = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var line = Piece(art, "Speed Line", SpriteFactory.Pill(10), new Vector2(110 - i * 20, 10), At(170 - i * 18, 390 + i * 34), new Color(1f, 1f, 1f, 0.8f));
            m.speedLines[i] = line.SceneObject.GetComponent<Image>()!;
        }
        m.van = UiFactory.Rect(art, "Van", new Vector2(300, 170), At(430, 420));
        // With the pivot on the bottom edge, the same place is written as y 505 instead of 420,
        // since half the height of 170 is 85. Squash and hop then work from the road up.
        m.van.Pivot = new Vector2(0.5f, 0f);
        m.van.AnchoredPosition = At(430, 505);
        UiFactory.Image(m.van, Color.White, SponsorArt.Van(Color.FromBytes(46, 186, 196)));
        // Offsets from the picture's centre (150, 85) to the painted arches at (76, 150) and (226,
        // 150): -74 and 76 across, 65 down. As children of the van, the wheels hop and squash with
        // it.
        m.wheels = new[]
        {
            Piece(m.van, "Wheel", Content.Ui.LogoArt.Tyre, new Vector2(76, 76), new Vector2(-74, -65)),
            Piece(m.van, "Wheel", Content.Ui.LogoArt.Tyre, new Vector2(76, 76), new Vector2(76, -65)),
        };
    }

    private static void BuildDrift(RectTransform art, SponsorArtMotion m)
    {
        m.trail = new Image[18];
        for (var i = 0; i < m.trail.Length; i++)
        {
            // Marks start fully transparent at the centre; the motion places them along the corner
            // and raises their alpha as the van passes.
            var rt = Piece(art, "Skid Mark", SpriteFactory.Circle(16), new Vector2(14, 14), Vector2.Zero, new Color(0.12f, 0.1f, 0.16f, 0f));
            m.trail[i] = rt.SceneObject.GetComponent<Image>()!;
        }
        m.van = Piece(art, "Drift Van", SponsorArt.TopVan(Color.FromBytes(255, 138, 61)), new Vector2(64, 100), At(SponsorBackdrops.DriftStart.X, 640));
        m.hand = Piece(art, "Hold Hint", SpriteFactory.Circle(120), new Vector2(120, 120), At(690, 430), new Color(1f, 1f, 1f, 0.5f));
        m.handImage = m.hand.SceneObject.GetComponent<Image>();
        // The dot is a child of the hint, so it shrinks with the press while the motion fades the
        // outer disc.
        Piece(m.hand, "Hold Dot", SpriteFactory.Circle(60), new Vector2(56, 56), Vector2.Zero, Color.White);
    }

    private static void BuildMerge(RectTransform art, SponsorArtMotion m)
    {
        var teal = Color.FromBytes(46, 196, 182);
        var gold = Color.FromBytes(255, 138, 61);
        // The scales 0.62 and 0.86 match the sizes SponsorArtMotion animates from; once it runs,
        // it overwrites them each frame.
        m.mergeLeft = MergeVan(art, "Van Left", teal, "1", 0.62f);
        m.mergeRight = MergeVan(art, "Van Right", teal, "1", 0.62f);
        m.mergeResult = MergeVan(art, "Van Merged", gold, "2", 0.86f);
        m.flash = Piece(art, "Merge Flash", SponsorArt.Sparkle, new Vector2(300, 300), At(420, 440), Color.FromBytes(255, 250, 220));
    }

    private static RectTransform MergeVan(RectTransform art, string name, Color body, string level, float scale)
    {
        // The box is 40 taller than the van to make room for the badge. The body sits 20 lower, so
        // the wheels go to -65 - 20 = -85 to stay in their arches.
        var rt = UiFactory.Rect(art, name, new Vector2(300, 210), At(420, 420));
        rt.LocalScale = new Vector3(scale, scale, 1f);
        Piece(rt, "Body", SponsorArt.Van(body), new Vector2(300, 170), new Vector2(0, -20));
        Piece(rt, "Wheel", Content.Ui.LogoArt.Tyre, new Vector2(76, 76), new Vector2(-74, -85));
        Piece(rt, "Wheel", Content.Ui.LogoArt.Tyre, new Vector2(76, 76), new Vector2(76, -85));
        var badge = Piece(rt, "Level Badge", SpriteFactory.Circle(84), new Vector2(84, 84), new Vector2(0, 96), Color.White);
        var text = UiFactory.Text(badge, "Level", level, 54, Color.Lerp(body, Color.Black, 0.3f), new Vector2(80, 80));
        // With no language manager the font is set to null.
        text.Font = LanguageManager.Existing?.FindFont("SkidvaleSans-Bold");
        return rt;
    }

    private static void BuildGem(RectTransform art, SponsorArtMotion m)
    {
        m.glow = Piece(art, "Gem Glow", SponsorArt.Glow, new Vector2(440, 440), At(420, 300), new Color(0.9f, 0.75f, 1f, 0.8f));
        m.gem = Piece(art, "Gem", SponsorArt.Gem, new Vector2(260, 230), At(420, 300));
        // The length of this list decides how many sparkles there are. The motion changes their
        // scale and rotation but not their position, so these places are final.
        var spots = new[] { At(290, 190), At(560, 210), At(600, 400), At(250, 420), At(420, 110) };
        m.sparkles = new RectTransform[spots.Length];
        for (var i = 0; i < spots.Length; i++)
            m.sparkles[i] = Piece(art, "Sparkle", SponsorArt.Sparkle, new Vector2(90, 90), spots[i], Color.FromBytes(255, 246, 210));
    }
}
