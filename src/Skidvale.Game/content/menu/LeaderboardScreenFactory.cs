/*
 * Builds the leaderboard popup as a fixed, unscrolled table. Build stacks everything downward from
 * the header line: captions, a rule, the ranked rows, a line of dots and one extra row. The rows
 * go into LeaderboardScreen.rows in that order, so the extra one is the last, at index ShownRows.
 * Rows start inactive and without text, and the screen component receives the references it needs
 * to fill and show them.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Games;
using Skidvale.Ui.General;

namespace Skidvale.Content.Menu;

/// <summary>Builds the leaderboard screen, closed: the column captions, ten ranked rows and a row for a lower-ranked latest run.</summary>
public static class LeaderboardScreenFactory
{
    public static readonly Color Ribbon = Color.FromBytes(92, 84, 190);
    /// <summary>
    /// The step from row to row; the row itself is drawn 8 units lower in height, which leaves the
    /// gap.
    /// </summary>
    public const float RowHeight = 104f;
    /// <summary>
    /// Column centres, used by both the captions and the row cells so that they stay lined up.
    /// </summary>
    private const float RankX = -300f, DriftsX = -80f, DateX = 230f;

    public static LeaderboardScreen Build(Transform parent)
    {
        var cardSize = new Vector2(940, 1460);
        var shell = PopupShell.Build(parent, "Leaderboard UI", cardSize, "Text_LeaderboardTitle", "Top drift runs", Ribbon, -10f);
        var card = shell.Card;
        var headerY = cardSize.Y / 2f - 160f;
        Caption(card, "Text_Rank", "Rank", RankX, headerY);
        Caption(card, "Text_Drifts", "Drifts", DriftsX, headerY);
        Caption(card, "Text_Date", "Date", DateX, headerY);
        UiFactory.Image(UiFactory.Rect(card, "Leaderboard Rule", new Vector2(840, 4), new Vector2(0, headerY - 42f)), new Color(0.24f, 0.14f, 0.16f, 0.15f));

        var screen = shell.Root.SceneObject.AddComponent<LeaderboardScreen>();
        // Half a row is subtracted because positions are centres: 570 - 60 - 52 = 458 for the
        // first row.
        var firstY = headerY - 60f - RowHeight / 2f;
        for (var i = 0; i < LeaderboardScreen.ShownRows; i++)
            screen.rows.Add(Row(card, i, firstY - i * RowHeight));
        // With ten shown rows this is 458 - 1040 + 10 = -572, between the tenth row's lower edge
        // at -526 and the extra row's upper edge at -606.
        var gapY = firstY - LeaderboardScreen.ShownRows * RowHeight + 10f;
        var gap = UiFactory.Text(card, "Leaderboard Gap", "···", 50, PopupShell.Soft, new Vector2(300, 60), new Vector2(DriftsX, gapY));
        screen.gap = gap.SceneObject;
        // Lands at -654 with ten rows, its lower edge at -702 against the card's at -730. Only 28
        // units are left, so a taller row or a further one needs a taller card.
        screen.rows.Add(Row(card, LeaderboardScreen.ShownRows, gapY - 30f - RowHeight / 2f));

        // Lies over the area of the first rows, so it should be visible only while they are
        // hidden.
        var empty = UiFactory.Text(card, "Text_NoRuns", "No runs yet. Go and drift!", 50, PopupShell.Soft, new Vector2(760, 200), new Vector2(0, 200));
        empty.Overflow = TextOverflow.ShrinkToFit;
        screen.empty = empty.SceneObject;
        return screen;
    }

    /// <summary>
    /// Shrinks down to size 22 so that longer wording still fits the 260-wide box.
    /// </summary>
    private static void Caption(RectTransform card, string key, string english, float x, float y)
    {
        var t = UiFactory.Text(card, key, english, 38, PopupShell.Soft, new Vector2(260, 60), new Vector2(x, y));
        t.Overflow = TextOverflow.ShrinkToFit;
        t.MinFontSize = 22;
    }

    private static LeaderboardScreen.Row Row(RectTransform card, int index, float y)
    {
        var rt = UiFactory.Rect(card, "Leaderboard Row " + index, new Vector2(860, RowHeight - 8f), new Vector2(0, y));
        // Fully transparent at first; the Row keeps it so that a row can be tinted.
        var back = UiFactory.Image(rt, new Color(1f, 1f, 1f, 0f), SpriteFactory.RoundedRect(30));
        var rank = UiFactory.Text(rt, "Leaderboard Rank", "", 50, GeneralUiColors.CardInk, new Vector2(200, 80), new Vector2(RankX, 0));
        var drifts = UiFactory.Text(rt, "Leaderboard Drifts", "", 54, GeneralUiColors.Accent, new Vector2(260, 80), new Vector2(DriftsX, 0));
        var date = UiFactory.Text(rt, "Leaderboard Date", "", 36, PopupShell.Soft, new Vector2(380, 80), new Vector2(DateX, 0));
        date.Wrap = false;
        // Hidden until there is a run to show, so unused places leave no blank row.
        rt.SceneObject.SetActive(false);
        return new LeaderboardScreen.Row { root = rt.SceneObject, back = back, rank = rank, drifts = drifts, date = date };
    }
}
