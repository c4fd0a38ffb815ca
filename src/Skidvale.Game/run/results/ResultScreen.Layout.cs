using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Run;

// Where everything on the card sits. The card hangs from a fixed top edge and ends a margin below the last
// thing it shows, so one button leaves no empty third and the play-again panel never meets the edge; rows
// are spaced for the tallest of them (the pop of the new-record badge included).
public static partial class ResultScreen
{
    /// <summary>The card's top edge, design units above the screen's centre.</summary>
    public const float CardTop = 600f;

    public const float CardWidth = 940f;

    /// <summary>What the card offers under its stats.</summary>
    public enum Actions { CollectOne, CollectFiveAndOne, PlayAgain }

    // Rows, from the card's top edge down (negative), at their centres.
    private const float RibbonY = 0f;
    private const float LabelY = -140f;
    private const float NumberY = -290f;
    private const float BadgeY = -462f;
    private const float StatsY = -690f;
    private const float FirstActionY = -975f;
    private const float SecondActionY = -1195f;
    private const float PlayAgainY = -1110f;

    // Bottom edges of each arrangement's lowest element, then the margin under it.
    private const float CollectHalfHeight = 105f;
    private const float PlayAgainBottom = 250f;
    private const float BottomMargin = 64f;

    // Space between the record text and the ends of its badge.
    private const float BadgeEnds = 56f;
    private const float BadgeMinWidth = 520f;

    private static void PinToTop(RectTransform rt, float y)
    {
        rt.AnchorMin = new Vector2(0.5f, 1f);
        rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
    }

    /// <summary>Card height for an arrangement.</summary>
    public static float CardHeight(Actions actions) => actions switch
    {
        Actions.CollectFiveAndOne => -SecondActionY + CollectHalfHeight + BottomMargin,
        Actions.CollectOne => -FirstActionY + CollectHalfHeight + BottomMargin,
        _ => -PlayAgainY + PlayAgainBottom + BottomMargin,
    };

    /// <summary>Sizes the card for what it will show and puts each row in its place.</summary>
    public static void Arrange(ResultUI ui, Actions actions)
    {
        if (ui.card is { } card)
        {
            var height = CardHeight(actions);
            card.SizeDelta = new Vector2(CardWidth, height);
            if (ui.cardShadow is { } shadow) shadow.SizeDelta = new Vector2(CardWidth + 40f, height + 40f);
        }
        PinToTop(ui.drift.RectTransform, NumberY);
        PinToTop(ui.bestDrift.RectTransform, BadgeY);
        PinToTop(ui.newRecordTr.RectTransform!, BadgeY);
        PinToTop(ui.newRecordFxTr.RectTransform!, BadgeY);
        foreach (var stat in new[] { ui.gemPanel, ui.pefectPanel, ui.bonusVanPanel }) PinToTop(Rect(stat), StatsY);
        PinToTop(Rect(ui.coinFivePanel), FirstActionY);
        PinToTop(Rect(ui.coinOnePanel), actions == Actions.CollectFiveAndOne ? SecondActionY : FirstActionY);
        PinToTop(Rect(ui.playAgainPanel), PlayAgainY);
        FitBadge(ui.newRecordTr);
    }

    private static RectTransform Rect(PanelUI panel) => panel.canvasGroup.SceneObject.RectTransform!;

    /// <summary>The new-record badge as wide as its text in the current language needs, within the card.</summary>
    public static void FitBadge(SceneObject badge)
    {
        var rt = badge.RectTransform!;
        if (rt.ChildCount == 0 || rt.GetChild(0).SceneObject.GetComponent<Text>() is not { } label) return;
        var width = Math.Clamp(label.PreferredWidth + 2f * (label.Inset + BadgeEnds), BadgeMinWidth, CardWidth - 80f);
        rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
        label.RectTransform.SizeDelta = new Vector2(width - 2f * BadgeEnds, label.RectTransform.SizeDelta.Y);
    }
}
