/*
 * Assembles the reward popup's object tree and hands its parts to a RewardUI component. Build
 * makes the backdrop and panel first, calls Single and Pair for the amount layouts and Burst for
 * the spark effects, and attaches the component last, once the parts it needs exist. Layouts,
 * effects, reason line, backdrop and panel start inactive; RewardUI.AppearUI later turns on the
 * backdrop, the panel and the layout that fits the reward. The root is left active, because
 * RewardUI sits on it and subscribes to the reward event in OnEnable.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Progression;

/// <summary>
/// Builds the reward popup over a screen: child 0 the dark backdrop, child 1 the card with its three layouts
/// (coins, gems, both) and the Get button. Its texts are named by their language keys.
/// </summary>
public static class RewardUiFactory
{
    public const string TitleKey = "Text_RewardTitle";
    public const string GetKey = "Text_Get";

    public static RewardUI Build(Transform parent)
    {
        var root = UiFactory.Fill(parent, "Reward UI");
        // RewardUI.Awake falls back to the root's children 0 and 1 when its fields are unset, so a
        // new child of the root belongs after the backdrop and the panel.
        var dim = UiFactory.Image(UiFactory.Fill(root, "Reward Black Board"), GeneralUiFactory.Night.WithAlpha(RewardUI.BackdropAlpha), raycast: true);
        var panel = UiFactory.Rect(root, "Reward Panel", new Vector2(880, 980), new Vector2(0, 40));

        var glow = UiFactory.Image(UiFactory.Rect(panel, "Reward Glow", new Vector2(960, 960), new Vector2(0, 120)), new Color(1f, 1f, 1f, 0.6f), IconArt.Rays);
        glow.SceneObject.AddComponent<SpinUI>();
        UiFactory.Image(UiFactory.Rect(panel, "Reward Shadow", new Vector2(860, 740), new Vector2(0, -30)), GeneralUiColors.Shadow, SpriteFactory.Shadow(56, 28));
        var card = UiFactory.Panel(panel, "Reward Card", new Vector2(820, 700), GeneralUiColors.Card, 56, new Vector2(0, -10));

        // With centred pivots the card's top edge is at -10 + 700 / 2 = 340, so a ribbon centred
        // on y 340 straddles it.
        var ribbon = UiFactory.Panel(panel, "Reward Ribbon", new Vector2(640, 140), GeneralUiColors.Accent, 70, new Vector2(0, 340));
        var title = UiFactory.Text(ribbon.Transform, TitleKey, "Reward!", 80, Color.White, new Vector2(590, 120));
        title.ShadowColor = new Color(0.45f, 0.16f, 0f, 0.4f);
        title.Overflow = TextOverflow.ShrinkToFit;
        title.Padding = UiFactory.RibbonTitlePadding;

        // Not named by a key: the caller of the popup chooses its line.
        var reason = UiFactory.Text(card.Transform, "Reward Reason", "", 44, GeneralUiColors.CardInk, new Vector2(740, 84), new Vector2(0, 220));
        reason.Overflow = TextOverflow.ShrinkToFit;
        reason.MinFontSize = 28;
        reason.Padding = 10f;
        // RewardUI.ShowReason shows this line only when there is a key and a language manager, and
        // then lowers the layouts by ReasonRoom.
        reason.SceneObject.SetActive(false);

        var coin = Single(card.Transform, "Reward Coin", IconArt.Coin);
        var gem = Single(card.Transform, "Reward Gem", IconArt.Gem);
        var both = Pair(card.Transform);

        // The bursts hang on the card, not in a layout, so the first serves coin and gem rewards
        // alike; the other two share x -190 and 190 with the icons in Pair.
        var fxOne = Burst(card.RectTransform, "Reward Fx", new Vector2(0, 90), IconArt.Gold);
        var fxTwoFirst = Burst(card.RectTransform, "Reward Fx Coin", new Vector2(-190, 90), IconArt.Gold);
        var fxTwoSecond = Burst(card.RectTransform, "Reward Fx Gem", new Vector2(190, 90), IconArt.Rose);

        // The button is made before the component exists. Its lambda captures the variable, not
        // the value, so a press reads what is assigned below, and ?. covers a press before that.
        RewardUI? popup = null;
        UiFactory.Button(card.Transform, GetKey + " Button", "Get", new Vector2(480, 150), GeneralUiColors.Accent,
            () => popup?.OnClick_Get(), new Vector2(0, -240), 72, labelName: GetKey).IsMainButton = true;

        dim.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(false);
        popup = root.SceneObject.AddComponent<RewardUI>(r =>
        {
            r.blackBoard = dim.SceneObject;
            r.panel = panel.SceneObject;
            r.rewardPanelCoin = coin;
            r.rewardPanelGem = gem;
            r.rewardPanelCoinGem = both;
            r.oneFxFirst = fxOne;
            r.twoFxFirst = fxTwoFirst;
            r.twoFxSecond = fxTwoSecond;
            r.reasonText = reason;
        });
        return popup;
    }

    private static RewardPanel Single(Transform card, string name, Sprite icon)
    {
        var group = UiFactory.Rect(card, name, new Vector2(760, 440), new Vector2(0, 40));
        UiFactory.Image(UiFactory.Rect(group, name + " Icon", new Vector2(230, 230), new Vector2(0, 60)), Color.White, icon);
        var count = Count(group, name + " Count", new Vector2(0, -120), 700f);
        group.SceneObject.SetActive(false);
        return new RewardPanel { panel = group.SceneObject, counts = new[] { count } };
    }

    private static RewardPanel Pair(Transform card)
    {
        var group = UiFactory.Rect(card, "Reward Coin Gem", new Vector2(760, 440), new Vector2(0, 40));
        UiFactory.Image(UiFactory.Rect(group, "Reward Pair Coin Icon", new Vector2(190, 190), new Vector2(-190, 60)), Color.White, IconArt.Coin);
        UiFactory.Image(UiFactory.Rect(group, "Reward Pair Gem Icon", new Vector2(190, 190), new Vector2(190, 60)), Color.White, IconArt.Gem);
        UiFactory.Image(UiFactory.Rect(group, "Reward Pair Divider", new Vector2(6, 300), new Vector2(0, -10)), new Color(0.24f, 0.14f, 0.16f, 0.12f), SpriteFactory.Pill(6));
        // Both counts are 350 wide: the left spans -365 to -15 and the right 15 to 365, which
        // leaves 30 units in the middle for the 6-unit divider.
        var first = Count(group, "Reward Pair Coin Count", new Vector2(-190, -120), 350f);
        var second = Count(group, "Reward Pair Gem Count", new Vector2(190, -120), 350f);
        group.SceneObject.SetActive(false);
        // The order matters: RewardUI.AppearUI writes valueOne, the coins, to counts[0] and
        // valueTwo, the gems, to counts[1].
        return new RewardPanel { panel = group.SceneObject, counts = new[] { first, second } };
    }

    private static Text Count(RectTransform group, string name, Vector2 position, float width)
    {
        var text = UiFactory.Text(group, name, "0", RewardUI.CountFontSize, GeneralUiColors.CardInk, new Vector2(width, 130), position);
        // A long amount stays on one line and shrinks from CountFontSize towards 44 instead of
        // wrapping.
        text.Overflow = TextOverflow.ShrinkToFit;
        text.MinFontSize = 44;
        text.Wrap = false;
        return text;
    }

    // A burst of warm sparks in design units; it plays when the reward is taken.
    private static ParticleEffect Burst(RectTransform parent, string name, Vector2 position, Color tint)
    {
        var rect = UiFactory.Rect(parent, name, new Vector2(10, 10), position);
        var fx = rect.SceneObject.AddComponent<ParticleEffect>(p =>
        {
            // RewardUI.PlayFx activates the object and then calls Play, so activation alone must
            // not start it.
            p.PlayOnAwake = false;
            p.Loop = false;
            p.Duration = 0.6f;
            // With no steady rate, the single burst of 36 sparks is the whole effect.
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 36));
            p.SimulationSpace = SimulationSpace.World;
            p.Shape.Type = ParticleShapeType.Sphere;
            p.Shape.Radius = 70f;
            p.StartSpeed = new MinMaxFloat(380f, 900f);
            p.StartSize = new MinMaxFloat(26f, 54f);
            // RewardUI.Take clears the effects after RefreshDelay + CloseDelay = 0.5 + 0.1 = 0.6
            // s. The longest spark lives 0.55 s, so it has ended by then; longer lives would be
            // cut off.
            p.StartLifetime = new MinMaxFloat(0.3f, 0.55f);
            p.StartColor = tint;
            p.StartColorMax = Color.White;
            p.GravityModifier = 120f;
            p.Drag = 2.2f;
            p.Additive = true;
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
            p.ColorOverLifetime = Gradient.FadeOut(Color.White);
            p.Seed = 11;
        });
        rect.SceneObject.SetActive(false);
        return fx;
    }
}
