/*
 * Builds three pieces of the result screen: the coin and gem header, the new-record badge with its
 * sparkle, and the flying icons. Build calls BuildHeader before BuildTrails, because the Header it
 * gets back holds the icon rectangles that the trails take as their targets. The badge and its
 * sparkle are made inside the card and get their final row from Arrange. Both end up in fields of
 * ResultUI, as does the parent of the trails.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Progression;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Run;

public static partial class ResultScreen
{
    /// <summary>
    /// Centre of both fields, measured like CardTop from the screen's centre. The pills end at 850
    /// - 52 = 798 and the ribbon's top is at 600 + 70 = 670, which leaves 128 units between them.
    /// </summary>
    public const float HeaderY = 850f;

    /// <summary>The header's coin and gem fields: where the flying icons land and what counts up.</summary>
    public readonly record struct Header(RectTransform Coin, RectTransform Gem, Text CoinText, Text GemText);

    // The run hides the menu's header; the screen brings its own, a header without the level, that the collect
    // effects refresh.
    private static Header BuildHeader(RectTransform root)
    {
        var strip = UiFactory.Fill(root, "Result Header");
        var (coin, coinText) = Field(strip, "Result Coin Field", IconArt.Coin, new Vector2(-200, HeaderY));
        var (gem, gemText) = Field(strip, "Result Gem Field", IconArt.Gem, new Vector2(200, HeaderY));
        strip.SceneObject.AddComponent<UserInfoUI>(u =>
        {
            u.type = UserInfoUI_Type.NonLevel;
            u.userCoinText = coinText;
            u.userGemText = gemText;
            // Field puts the icon directly in its pill, so the icon's parent is the whole field; a
            // layer added between them would hand over the wrong object here.
            u.coinGroup = coin.Parent!.SceneObject;
            u.gemGroup = gem.Parent!.SceneObject;
        });
        return new Header(coin, gem, coinText, gemText);
    }

    private static (RectTransform Icon, Text Amount) Field(RectTransform parent, string name, Sprite icon, Vector2 position)
    {
        var pill = UiFactory.Image(UiFactory.Rect(parent, name, new Vector2(360, 104), position), new Color(0f, 0f, 0f, 0.35f), SpriteFactory.Pill(104));
        // The icon spans -205 to -95 in a pill that starts at -180, so it juts out 25 units on the
        // left; the amount's box starts at -85, just clear of it.
        var image = UiFactory.Image(UiFactory.Rect(pill.Transform, name + " Icon", new Vector2(110, 110), new Vector2(-150, 0)), Color.White, icon);
        var amount = Label(pill.Transform, name + " Amount", "0", 60, Color.White, new Vector2(230, 90), new Vector2(30, 0));
        amount.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        return (image.RectTransform, amount);
    }

    private static (SceneObject Label, SceneObject Fx) BuildNewRecord(Transform card, Vector2 position)
    {
        var fxObj = new SceneObject(card.SceneObject.World, "New Record Fx", ui: true);
        var fxRect = fxObj.RectTransform!;
        fxRect.SetParent(card, false);
        fxRect.SizeDelta = new Vector2(10, 10);
        fxRect.AnchoredPosition = position;
        fxObj.AddComponent<ParticleEffect>(p => Skidvale.Content.Effects.InterfaceBursts.Sparkle(p, Gold, 60, 0.8f, 140f, new MinMaxFloat(450f, 1000f), new MinMaxFloat(16f, 40f), new MinMaxFloat(0.6f, 1.2f), 2.2f));

        // The height of 120 stays, but FitBadge replaces the width with one between 520 and 860
        // that follows the text.
        var glow = UiFactory.Image(UiFactory.Rect(card, "New Record", new Vector2(720, 120), position), new Color(1f, 0.83f, 0.28f, 0.25f),
            SpriteFactory.Pill(120));
        // Must stay the badge's first child: FitBadge looks for the text at child 0 and leaves the
        // width alone when it finds none.
        var label = Label(glow.Transform, "Text_NewRecord", "NEW RECORD!", 80, Gold, new Vector2(700, 110), Vector2.Zero);
        Outline(label, Berry, 7f);
        label.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        label.ShadowOffset = new Vector2(0f, -6f);
        return (glow.SceneObject, fxObj);
    }

    // Out fast, then float, then drop into the header.
    private static readonly Curve trailStart = new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f));
    /// <summary>
    /// One pair of curves serves all the trails, so a change here alters coins and gems alike.
    /// </summary>
    private static readonly Curve trailEnd = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 2.4f, 0f));

    /// <summary>Twelve flying icons over everything: seven coins, then five gems, each with its own scatter.</summary>
    private static SceneObject BuildTrails(RectTransform root, Header header)
    {
        var fx = UiFactory.Fill(root, "Result Fx");
        for (var i = 0; i < ResultUI.CoinTrailCount; i++) Trail(fx, "Coin Trail " + i, IconArt.Coin, header.Coin, i, ResultUI.CoinTrailCount);
        for (var i = 0; i < ResultUI.GemTrailCount; i++) Trail(fx, "Gem Trail " + i, IconArt.Gem, header.Gem, i, ResultUI.GemTrailCount);
        return fx.SceneObject;
    }

    private static void Trail(RectTransform fx, string name, Sprite icon, RectTransform target, int index, int count)
    {
        var rt = UiFactory.Rect(fx, name, new Vector2(84, 84));
        UiFactory.Image(rt, Color.White, icon);
        // Spreads the icons over an arc from 0.15π to 0.85π. Of seven coins, index 0 gets 27° and
        // a burst of about (169, 108), index 3 gets 90° and (0, 190), and index 6 mirrors index 0.
        // The Max keeps a count of one from dividing by zero.
        var angle = MathF.PI * (0.15f + 0.7f * index / MathF.Max(1, count - 1));
        var burst = new Vector3(MathF.Cos(angle) * 190f, MathF.Sin(angle) * 150f + 40f, 0f);
        rt.SceneObject.AddComponent<TrailUI>(t =>
        {
            t.twoMovePos = burst;
            // A quarter as far to the opposite side: about -42 for the first coin, whose burst
            // goes 169 to the right.
            t.oneMovePos = new Vector3(-burst.X * 0.25f, 70f, 0f);
            t.target = target;
            t.startAniCurve = trailStart;
            t.endAniCurve = trailEnd;
        });
    }
}
