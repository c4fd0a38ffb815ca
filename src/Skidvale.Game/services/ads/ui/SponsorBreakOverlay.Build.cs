/*
 * Builds the sponsor break's screen and updates it as the countdown runs. Build creates the
 * canvas, backdrop, card, countdown and skip button under one root, collects the parts that change
 * in a View, and translates the labels last. Refresh then derives the fade, ring, number and skip
 * button from Elapsed, Remaining and CanSkip, so it can be called repeatedly and keeps no progress
 * of its own. The names of translatable text objects double as their translation keys, so renaming
 * one changes what it shows.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Localisation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Services.Ads.Ui;

public sealed partial class SponsorBreakOverlay
{
    /// <summary>
    /// Used for the brand name and the countdown digits, which are set directly here.
    /// </summary>
    private const string LatinFont = "SkidvaleSans-Bold";
    private static readonly Color Ink = Color.FromBytes(44, 40, 70);
    private static readonly Color Muted = Color.FromBytes(104, 100, 128);
    private static readonly Color Orange = Color.FromBytes(255, 138, 61);

    /// <summary>The parts the countdown animates.</summary>
    private sealed class View
    {
        /// <summary>
        /// These start as null despite their types. Build and its helpers fill each one before the
        /// View is returned, so a new field needs an assignment there too.
        /// </summary>
        public CanvasGroup group = null!;
        public Image ring = null!;
        public Text number = null!;
        public Button skipButton = null!;
        public CanvasGroup skipGroup = null!;
        public RectTransform card = null!;
        public SponsorSpot spot = null!;
    }

    /// <summary>
    /// The root must already have a RectTransform. Order matters: BuildCard sets v.card, which
    /// BuildCountdown needs as its parent, and Translate must come last because it walks the texts
    /// that exist by then.
    /// </summary>
    private static View Build(SceneObject root, Color? backdrop, Action onSkip)
    {
        var v = new View { spot = SponsorSpot.Next() };
        var rt = root.RectTransform!;
        root.AddComponent<Canvas>(c => c.SortOrder = CanvasSortOrder);
        // Starts invisible, so nothing flashes up at full strength before Refresh begins the fade.
        v.group = root.AddComponent<CanvasGroup>(g => g.Alpha = 0f);

        // The backdrop catches every press so nothing below reacts while the break is up.
        var deep = Color.FromBytes(20, 18, 48);
        // A given colour is mixed three quarters into the dark base, so the top and bottom stay
        // related; without one a fixed purple is used.
        var glow = backdrop is { } b ? Color.Lerp(deep, b, 0.75f) : Color.FromBytes(70, 46, 128);
        UiFactory.Image(UiFactory.Fill(rt, "Backdrop"), Color.White, SpriteFactory.Gradient(deep, glow), raycast: true);

        var title = UiFactory.Text(rt, "Text_SponsorTitle", "Sponsor break", 90, Color.White, new Vector2(980, 150), new Vector2(0, 790));
        title.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        title.Overflow = TextOverflow.ShrinkToFit;

        BuildCard(rt, v);
        BuildCountdown(v.card, v);
        BuildSkip(rt, v, onSkip);
        Translate(root);
        return v;
    }

    private static void BuildCard(RectTransform rt, View v)
    {
        // The shadow is 50 larger than the card each way and is created first, so it lies behind
        // it.
        UiFactory.Image(UiFactory.Rect(rt, "Card Shadow", new Vector2(950, 1210), new Vector2(0, -6)),
            new Color(0f, 0f, 0f, 0.35f), SpriteFactory.Shadow(60, 28));
        var card = UiFactory.Panel(rt, "Card", new Vector2(900, 1160), Color.White, 60, new Vector2(0, 20));
        v.card = card.RectTransform;

        var spot = v.spot;
        var art = UiFactory.Image(UiFactory.Rect(v.card, "Art", new Vector2(840, 600), new Vector2(0, 250)), Color.White, SponsorBackdrops.For(spot));
        // The moving pieces are added before the brand badge, which keeps the badge in front of
        // them.
        SponsorArtScene.Build(spot, art.RectTransform);

        var badge = UiFactory.Panel(art.RectTransform, "Brand Badge", new Vector2(440, 76), new Color(1f, 1f, 1f, 0.92f), 38, new Vector2(-170, 240));
        var brand = UiFactory.Text(badge.RectTransform, "Brand", spot.Brand, 34, spot.Accent, new Vector2(410, 64));
        brand.Overflow = TextOverflow.ShrinkToFit;
        brand.Font = LanguageManager.Existing?.FindFont(LatinFont);

        // The key goes in as the object's name and the headline as its text, so the headline stays
        // if no translation is applied.
        var headline = UiFactory.Text(v.card, spot.HeadlineKey, spot.Headline, 66, Ink, new Vector2(820, 110), new Vector2(0, -130));
        headline.Overflow = TextOverflow.ShrinkToFit;
        var tagline = UiFactory.Text(v.card, spot.TaglineKey, spot.Tagline, 44, Muted, new Vector2(820, 130), new Vector2(0, -248));
        tagline.Overflow = TextOverflow.ShrinkToFit;

        UiFactory.Image(UiFactory.Rect(v.card, "Divider", new Vector2(720, 6), new Vector2(0, -352)),
            Color.FromBytes(236, 232, 246), SpriteFactory.Pill(6));

        var message = UiFactory.Text(v.card, "Text_SponsorMessage", "Thanks for supporting Skidvale!\nYour reward is on its way.", 54,
            Color.FromBytes(226, 104, 40), new Vector2(840, 140), new Vector2(0, -460));
        message.Overflow = TextOverflow.ShrinkToFit;
    }

    private static void BuildCountdown(RectTransform card, View v)
    {
        // The card's corner is at (450, 580) from its centre, so this 200 wide disc hangs over the
        // top right corner by 22 across and 60 up.
        var holder = UiFactory.Rect(card, "Countdown", new Vector2(200, 200), new Vector2(372, 540));
        UiFactory.Image(UiFactory.Rect(holder, "Countdown Shadow", new Vector2(236, 236), new Vector2(0, -8)),
            new Color(0f, 0f, 0f, 0.3f), SpriteFactory.Shadow(118, 22));
        UiFactory.Image(UiFactory.Rect(holder, "Countdown Disc", new Vector2(200, 200)), Color.White, SpriteFactory.Circle(200));
        UiFactory.Image(UiFactory.Rect(holder, "Countdown Track", new Vector2(172, 172)), Color.FromBytes(240, 234, 250), SpriteFactory.Ring(172, 18));
        v.ring = UiFactory.Image(UiFactory.Rect(holder, "Countdown Ring", new Vector2(172, 172)), Orange, SpriteFactory.Ring(172, 18));
        // Ring and track have the same size and thickness. As Refresh lowers the fill amount, the
        // paler track shows where the ring has gone.
        v.ring.Type = ImageType.Filled;
        v.ring.FillMethod = FillMethod.Radial360;
        v.number = UiFactory.Text(holder, "Countdown Seconds", "", 76, Ink, new Vector2(150, 110));
        v.number.Font = LanguageManager.Existing?.FindFont(LatinFont);
    }

    private static void BuildSkip(RectTransform rt, View v, Action onSkip)
    {
        var holder = UiFactory.Rect(rt, "Skip", new Vector2(480, 150), new Vector2(0, -730));
        // Hidden and deaf to presses from the start; Refresh switches it on when CanSkip turns
        // true.
        v.skipGroup = holder.SceneObject.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.Interactable = false; g.BlocksRaycasts = false; });
        UiFactory.Image(UiFactory.Rect(holder, "Skip Shadow", new Vector2(520, 190), new Vector2(0, -10)),
            new Color(0f, 0f, 0f, 0.3f), SpriteFactory.Shadow(75, 20));
        v.skipButton = UiFactory.Button(holder, "Skip Button", "Skip", new Vector2(480, 150), Orange, onSkip, fontSize: 60, labelName: "Text_SponsorSkip");
        // Relies on the label being the button's first child and holding a Text; if the button's
        // layout changes, this line fails with a null reference or a wrong index.
        var label = v.skipButton.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
    }

    private static void Translate(SceneObject root)
    {
        var languages = LanguageManager.Existing;
        // Without a language manager the texts keep the wording they were built with.
        if (languages == null) return;
        var language = languages.SystemLanguage.ToString();
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var key = text.SceneObject.Name;
            // A text whose object name lacks the key prefix is left alone, which is how fixed
            // labels stay out of translation.
            if (key.StartsWith(LanguageContainer.KeyPrefix, StringComparison.Ordinal)) languages.Translate(text, key, language);
        }
    }

    private void Refresh()
    {
        var fadeIn = MathX.Clamp01(Elapsed / FadeInSeconds);
        view.group.Alpha = fadeIn;
        // The card grows from 0.92 to 1. The easing peaks near 1.1, so it briefly reaches about
        // 1.008 before settling.
        view.card.LocalScale = new Vector3(0.92f + 0.08f * SponsorArtMotion.Ease(fadeIn), 0.92f + 0.08f * SponsorArtMotion.Ease(fadeIn), 1f);
        view.ring.FillAmount = Remaining / Seconds;
        // Rounding up shows 6 for 5.2 seconds left and reaches 0 right at the end. Taking off
        // 0.0001 first stops a float error such as 5.00005 from showing 6.
        view.number.Value = SecondsLabel((int)MathF.Ceiling(Remaining - 1e-4f));

        var skip = view.skipGroup;
        var shown = CanSkip;
        // Both flags follow CanSkip, so an invisible button can neither be pressed nor block
        // presses.
        skip.Interactable = shown;
        skip.BlocksRaycasts = shown;
        if (shown)
        {
            // The button fades in over 0.3 seconds counted from SkipAfterSeconds, while its scale
            // goes from 0.7 to 1 with a small overshoot.
            var t = MathX.Clamp01((Elapsed - SkipAfterSeconds) / 0.3f);
            skip.Alpha = t;
            var s = 0.7f + 0.3f * SponsorArtMotion.Ease(t);
            skip.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        else skip.Alpha = 0f;
    }

    /// <summary>
    /// Covers 0 to 60. Numbers outside that still display, but build a new string on each call.
    /// </summary>
    private static readonly string[] secondsLabels = Enumerable.Range(0, 61).Select(static i => i.ToString()).ToArray();

    // Cached so the per-frame countdown does not build a string each frame.
    private static string SecondsLabel(int s) => s >= 0 && s < secondsLabels.Length ? secondsLabels[s] : s.ToString();
}
