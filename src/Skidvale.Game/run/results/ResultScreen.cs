/*
 * Creates the object tree of the result screen in code and wires it to a ResultUI, which Build
 * returns. Build adds the backdrop, header, card and trails in that order, with helpers making the
 * repeated panels and returning small records of the parts ResultUI needs. Most rows are created
 * with only their x position; Arrange then sets their heights and sizes the card. The buttons
 * start with an empty action and get their handlers once ResultUI exists.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Run;

/// <summary>
/// Builds the result screen under a canvas: a dimmed backdrop, a coin and gem header, the score card with its
/// three stat panels, the collect buttons and the play-again panel, and the flying icons. Hidden until the
/// final game over.
/// </summary>
public static partial class ResultScreen
{
    /// <summary>
    /// Takes effect through OverrideSorting in Build, which gives the screen its own place in the
    /// drawing order instead of its parent canvas's.
    /// </summary>
    public const int SortOrder = 40;

    public static readonly Color Ink = Color.FromBytes(44, 40, 70);
    public static readonly Color Muted = Color.FromBytes(110, 104, 138);
    public static readonly Color Orange = Color.FromBytes(255, 138, 61);
    public static readonly Color Berry = Color.FromBytes(236, 64, 122);
    public static readonly Color Gold = Color.FromBytes(255, 212, 72);
    public static readonly Color Teal = Color.FromBytes(38, 186, 160);
    public static readonly Color Navy = Color.FromBytes(52, 58, 112);

    public static ResultUI Build(Transform canvasRoot)
    {
        var root = UiFactory.Fill(canvasRoot, "Result Screen");
        var obj = root.SceneObject;
        obj.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortOrder = SortOrder; });
        // Sits on the root, so its alpha covers the header and the flying icons as well as the
        // card.
        var group = obj.AddComponent<CanvasGroup>();

        // Takes raycasts over the full area, so a press beside the buttons stops here and does not
        // reach what lies behind.
        UiFactory.Image(UiFactory.Fill(root, "Result Dim"), new Color(0.07f, 0.05f, 0.17f, 0.8f), raycast: true);
        var header = BuildHeader(root);

        // The card hangs from its top edge; Arrange sizes it for what it shows.
        var shadow = UiFactory.Image(UiFactory.Rect(root, "Result Card Shadow", new Vector2(CardWidth + 40f, 1300), new Vector2(0, CardTop)),
            new Color(0f, 0f, 0f, 0.3f), SpriteFactory.Shadow(64, 28)).RectTransform;
        // With the pivot on the top edge, a height change moves only the bottom. Going from the
        // one-button card (1144) to the play-again card (1424) adds 280 units below; a centred
        // pivot would also push the top up by 140. The shadow shares this edge, so its extra 40
        // units of height show below the card.
        shadow.Pivot = new Vector2(0.5f, 1f);
        var card = UiFactory.Panel(root, "Result Card", new Vector2(CardWidth, 1260), Color.White, 64, new Vector2(0, CardTop));
        card.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var c = card.Transform;

        var ribbon = UiFactory.Panel(c, "Result Ribbon", new Vector2(640, 140), Orange, 70);
        // The ribbon and the drift caption are pinned here because Arrange does not touch them. At
        // y = 0 the ribbon is centred on the card's edge, half of it above.
        PinToTop(ribbon.RectTransform, RibbonY);
        UiFactory.Panel(ribbon.Transform, "Result Ribbon Edge", new Vector2(640, 26), Berry, 13, new Vector2(0, -57));
        var title = Label(ribbon.Transform, "Text_ResultTitle", "RESULT", 84, Color.White, new Vector2(580, 120), Vector2.Zero);
        title.Padding = UiFactory.RibbonTitlePadding;
        Outline(title, Ink, 6f);

        PinToTop(Label(c, "Text_DriftLabel", "DRIFTS", 52, Muted, new Vector2(700, 70), Vector2.Zero).RectTransform, LabelY);
        // Digits only: drawn at full size, the box as tall as their ink so the badge below stays clear.
        var drift = Label(c, "Result Drift", "0", 230, Ink, new Vector2(820, 220), Vector2.Zero);
        // Undoes the shrinking that Label turns on, which would scale long numbers down to the
        // box.
        drift.Overflow = TextOverflow.Overflow;
        drift.ShadowColor = new Color(0f, 0f, 0f, 0.12f);
        drift.ShadowOffset = new Vector2(0f, -8f);
        // Shares the badge's row after Arrange, so this line and the new-record badge would
        // overlap if both were shown.
        var best = Label(c, "Text_BestDrift", "BEST {0}", 54, Muted, new Vector2(760, 80), Vector2.Zero);
        best.Padding = 20f;
        var (record, recordFx) = BuildNewRecord(c, Vector2.Zero);

        // The three captions, and the two collect labels, are each drawn at one size.
        var captions = new TextFitGroup();
        // Panels 270 wide at steps of 300 leave gaps of 30, and the outer edges at ±435 stay 35
        // units inside the card. The y of 0 is replaced by StatsY in Arrange.
        var gem = StatPanel(c, "Gem Panel", "Text_ResultGem", "Gems", IconArt.Gem, Color.FromBytes(255, 234, 244), new Vector2(-300, 0), captions);
        var perfect = StatPanel(c, "Perfect Panel", "Text_ResultPerfect", "Perfect", EndScreenArt.Star, Color.FromBytes(255, 246, 218), new Vector2(0, 0), captions);
        var bonus = StatPanel(c, "Bonus Van Panel", "Text_ResultBonusVan", "Bonus van", IconArt.Coin, Color.FromBytes(255, 236, 226), new Vector2(300, 0), captions);

        var collects = new TextFitGroup();
        var five = CollectPanel(c, "Coin Five Panel", "Text_CollectFive", "Collect ×5", Orange, Vector2.Zero, video: true, collects);
        var one = CollectPanel(c, "Coin One Panel", "Text_Collect", "Collect", Teal, Vector2.Zero, video: false, collects);
        // Takes up the same part of the card as the collect buttons, so the two sets are
        // alternatives.
        var again = PlayAgainPanel(c);

        // Added last under the root so the icons come after the card, and after BuildHeader, whose
        // icons they fly to.
        var fx = BuildTrails(root, header);

        var ui = obj.AddComponent<ResultUI>(u =>
        {
            u.resultCanvasGroup = group;
            u.card = card.RectTransform;
            u.cardShadow = shadow;
            u.drift = drift;
            u.bestDrift = best;
            u.gemPanel = gem.Panel;
            u.pefectPanel = perfect.Panel;
            u.bonusVanPanel = bonus.Panel;
            u.coinFivePanel = five.Panel;
            u.coinOnePanel = one.Panel;
            u.playAgainPanel = again.Panel;
            u.newRecordTr = record;
            u.newRecordFxTr = recordFx;
            u.fxTr = fx;
            u.gemICon = gem.Icon;
            u.coinOneICon = one.Icon;
            u.coinFiveICon = five.Icon;
            u.bonusVanICon = bonus.Icon;
        });
        // Only possible now: the handlers are methods of the ResultUI just added.
        five.Button.OnClick.AddListener(ui.CoinFiveBtn);
        one.Button.OnClick.AddListener(ui.CoinOneBtn);
        again.PlayAgain.OnClick.AddListener(ui.PlayAgainBtn);
        again.Garage.OnClick.AddListener(ui.GotoInven);
        // Reads the drift, badge and panel fields of ResultUI, so it has to follow their
        // assignment. This first arrangement makes the card 1195 + 105 + 64 = 1364 high, replacing
        // the sizes given above.
        Arrange(ui, Actions.CollectFiveAndOne);
        return ui;
    }

    /// <summary>
    /// Text that shrinks to its box, so longer wording stays inside; a caller that needs full size
    /// sets Overflow afterwards, as the drift number does.
    /// </summary>
    internal static Text Label(Transform parent, string name, string value, int size, Color color, Vector2 box, Vector2 position)
    {
        var text = UiFactory.Text(parent, name, value, size, color, box, position);
        text.Overflow = TextOverflow.ShrinkToFit;
        return text;
    }

    internal static void Outline(Text text, Color color, float width)
    {
        text.OutlineColor = color;
        text.OutlineWidth = width;
    }

    private readonly record struct Stat(PanelUI Panel, Image Icon);

    /// <summary>
    /// The captionKey becomes the name of the caption's object, while caption is only the text it
    /// starts with. The PanelUI gets the amount, not the caption, as its text.
    /// </summary>
    private static Stat StatPanel(Transform parent, string name, string captionKey, string caption, Sprite icon, Color tint, Vector2 position,
        TextFitGroup captions)
    {
        var panel = UiFactory.Panel(parent, name, new Vector2(270, 280), tint, 44, position);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var image = UiFactory.Image(UiFactory.Rect(panel.Transform, name + " Icon", new Vector2(100, 100), new Vector2(0, 70)), Color.White, icon);
        var amount = Label(panel.Transform, name + " Amount", "0", 100, Ink, new Vector2(250, 110), new Vector2(0, -35));
        var label = Label(panel.Transform, captionKey, caption, 40, Muted, new Vector2(250, 56), new Vector2(0, -105));
        label.Padding = 8f;
        label.FitGroup = captions;
        return new Stat(new PanelUI(group, amount), image);
    }

    private readonly record struct Collect(PanelUI Panel, Image Icon, Button Button);

    private static Collect CollectPanel(Transform parent, string name, string labelKey, string label, Color color, Vector2 position, bool video,
        TextFitGroup labels)
    {
        // CollectHalfHeight in the layout is half of this 210; change both together, or the card's
        // bottom margin goes wrong. The two action rows are 220 apart, which leaves 10 units
        // between the buttons.
        var size = new Vector2(820, 210);
        var button = UiFactory.Button(parent, name, label, size, color, NoAction, position, fontSize: 58, labelName: labelKey);
        var group = button.SceneObject.AddComponent<CanvasGroup>();
        var t = button.Transform;
        // The button's own label is its first child. It is moved to the right half, spanning 55 to
        // 385, to make room for the coin, the amount and the divider at 40.
        var labelRect = t.GetChild(0).SceneObject.RectTransform!;
        labelRect.SizeDelta = new Vector2(330, 130);
        labelRect.AnchoredPosition = new Vector2(220, 0);
        var labelText = labelRect.SceneObject.GetComponent<Text>()!;
        labelText.Overflow = TextOverflow.ShrinkToFit;
        labelText.Padding = 12f;
        labelText.FitGroup = labels;
        Outline(labelText, new Color(0f, 0f, 0f, 0.22f), 4f);
        UiFactory.Panel(t, name + " Divider", new Vector2(6, 150), new Color(1f, 1f, 1f, 0.35f), 3, new Vector2(40, 0));
        var icon = UiFactory.Image(UiFactory.Rect(t, name + " Coin", new Vector2(120, 120), new Vector2(-310, 0)), Color.White, IconArt.Coin);
        var amount = Label(t, name + " Amount", "0", 135, Color.White, new Vector2(300, 170), new Vector2(-120, 0));
        Outline(amount, new Color(0f, 0f, 0f, 0.25f), 6f);
        // The plain collect button is the main one, not the video one; the play-again panel marks
        // its own.
        button.IsMainButton = !video;
        // The mark spans 37 to 123 in height on a button whose top is at 105, so it stands out 18
        // units above the corner.
        if (video)
            UiFactory.Image(UiFactory.Rect(t, name + " Video", new Vector2(86, 86), new Vector2(360, 80)), Color.White, EndScreenArt.Video);
        return new Collect(new PanelUI(group, amount), icon, button);
    }

    private readonly record struct Again(PanelUI Panel, Button PlayAgain, Button Garage);

    private static Again PlayAgainPanel(Transform parent)
    {
        // PlayAgainBottom in the layout is half of this 500, so a new height must be carried over
        // there. The rows inside run from the hint at 250 down to the garage button's lower edge
        // at -220.
        var rect = UiFactory.Rect(parent, "Play Again Panel", new Vector2(860, 500), Vector2.Zero);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var hint = Label(rect, "Text_NoDrift", "No drifts this time!\nHold the screen to drift round corners.", 44, Muted,
            new Vector2(840, 150), new Vector2(0, 175));
        hint.Padding = 10f;
        var play = UiFactory.Button(rect, "Play Again Button", "Play again", new Vector2(660, 160), Orange, NoAction,
            new Vector2(0, -10), fontSize: 72, labelName: "Text_PlayAgain");
        play.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Overflow = TextOverflow.ShrinkToFit;
        play.IsMainButton = true;
        var garage = UiFactory.Button(rect, "Garage Button", "Garage", new Vector2(400, 100), Navy, NoAction,
            new Vector2(0, -170), fontSize: 48, labelName: "Text_Garage");
        garage.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Overflow = TextOverflow.ShrinkToFit;
        // The hint fills the text slot that the other panels use for their amount.
        return new Again(new PanelUI(group, hint), play, garage);
    }

    /// <summary>
    /// Given to the buttons at creation, before there is a ResultUI to call; Build adds the real
    /// listeners.
    /// </summary>
    private static void NoAction() { }
}
