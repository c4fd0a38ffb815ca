/*
 * Builds the achievement popup from AchievementCatalogue.All, with one row per entry in catalogue
 * order. Build makes the shell, the summary line and a scrolled list sized for all rows, then adds
 * the AchievementScreen component and fills its rows list from BuildRow. The names, descriptions,
 * counts and dates are left empty here: each Row keeps its AchievementInfo beside the widgets, so
 * the screen can fill them later. Only the icon is settled at build time, through Icon.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Games;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>Builds the achievement screen, closed: a scrolled list of every achievement, one card row each.</summary>
public static class AchievementScreenFactory
{
    public static readonly Color Ribbon = Color.FromBytes(255, 170, 40);
    public const float RowHeight = 170f;
    /// <summary>
    /// Used between rows and also above the first and below the last.
    /// </summary>
    private const float RowGap = 14f;

    public static AchievementScreen Build(Transform parent)
    {
        var cardSize = new Vector2(980, 1640);
        var shell = PopupShell.Build(parent, "Achievement UI", cardSize, "Text_AchievementsTitle", "Achievements", Ribbon, -10f);
        var card = shell.Card;
        // The text is only a starting value, not counted from the catalogue; the screen holds the
        // reference to replace it.
        var summary = UiFactory.Text(card, "Achievement Summary", "0 / 20", 40, PopupShell.Soft, new Vector2(400, 60), new Vector2(0, cardSize.Y / 2f - 110f));
        var all = AchievementCatalogue.All;
        // One gap more than there are rows: 20 rows would need 20 × 184 + 14 = 3694 units, and an
        // empty catalogue leaves just the 14. This must agree with the row tops below, or the last
        // row is cut off or followed by a blank stretch.
        var contentHeight = all.Length * (RowHeight + RowGap) + RowGap;
        var (scroll, content) = ScreenLists.Build(card, "Achievement List", new Vector2(920, 1440), new Vector2(0, -80), contentHeight);

        var screen = shell.Root.SceneObject.AddComponent<AchievementScreen>(s =>
        {
            s.scroll = scroll;
            s.summary = summary;
        });
        // Tops count down from the content's upper edge: row 0 at 14, row 1 at 198, row 2 at 382.
        for (var i = 0; i < all.Length; i++)
            screen.rows.Add(BuildRow(content, all[i], i, RowGap + i * (RowHeight + RowGap)));
        return screen;
    }

    /// <summary>
    /// Lays a 900-wide row out in three columns around its centre: badge from -435 to -315, texts
    /// and bar from -300 to 220, state mark from 240 to 440. Widening one means shifting the
    /// others.
    /// </summary>
    private static AchievementScreen.Row BuildRow(RectTransform content, AchievementInfo info, int index, float top)
    {
        var rt = ScreenLists.Row(content, "Achievement Row " + index, 900, RowHeight, top);
        UiFactory.Image(rt, Color.FromBytes(244, 238, 236), SpriteFactory.RoundedRect(36));
        var badge = UiFactory.Image(UiFactory.Rect(rt, "Achievement Badge", new Vector2(120, 120), new Vector2(-375, 0)), Color.White, SpriteFactory.Circle(120));
        UiFactory.Image(UiFactory.Rect(badge.Transform, "Achievement Badge Icon", new Vector2(76, 76)), Color.White, Icon(info.Family));

        var name = UiFactory.Text(rt, "Achievement Name", "", 42, GeneralUiColors.CardInk, new Vector2(520, 56), new Vector2(-40, 48), TextAnchor.MiddleLeft);
        // Name and description each keep to one line and shrink to fit, since a second line would
        // run into the text or bar below.
        name.Overflow = TextOverflow.ShrinkToFit;
        name.MinFontSize = 24;
        name.Wrap = false;
        var description = UiFactory.Text(rt, "Achievement Description", "", 32, PopupShell.Soft, new Vector2(520, 48), new Vector2(-40, 0), TextAnchor.MiddleLeft);
        description.Overflow = TextOverflow.ShrinkToFit;
        description.MinFontSize = 20;
        description.Wrap = false;

        var track = UiFactory.Image(UiFactory.Rect(rt, "Achievement Bar", new Vector2(520, 38), new Vector2(-40, -50)), MissionPanelFactory.Track, SpriteFactory.Pill(38));
        // As wide as its track, so it reads as complete until the screen sets the real progress.
        var bar = UiFactory.Image(UiFactory.Rect(track.Transform, "Achievement Bar Fill", new Vector2(520, 38)), MissionPanelFactory.Bar, SpriteFactory.Pill(38));
        // A child of the track made after the fill, so the numbers stay readable over the bar.
        var count = UiFactory.Text(track.Transform, "Achievement Count", "", 28, GeneralUiColors.CardInk, new Vector2(500, 36));
        count.Wrap = false;

        // The reached mark and the lock share the same centre at x 340 and both are built active,
        // so whoever fills the row has to hide one of them.
        var reached = UiFactory.Rect(rt, "Achievement Reached", new Vector2(200, 150), new Vector2(340, 0));
        var done = UiFactory.Panel(reached, "Achievement Done", new Vector2(190, 70), MissionPanelFactory.Claim, 35, new Vector2(0, 24));
        var doneLabel = UiFactory.Text(done.Transform, "Text_AchDone", "Done!", 38, Color.White, new Vector2(170, 60));
        doneLabel.Overflow = TextOverflow.ShrinkToFit;
        doneLabel.MinFontSize = 20;
        var date = UiFactory.Text(reached, "Achievement Date", "", 30, PopupShell.Soft, new Vector2(200, 44), new Vector2(0, -38));
        date.Wrap = false;

        var locked = UiFactory.Image(UiFactory.Rect(rt, "Achievement Locked", new Vector2(92, 92), new Vector2(340, 0)),
            MissionPanelFactory.Rest, SpriteFactory.Circle(92));
        UiFactory.Image(UiFactory.Rect(locked.Transform, "Achievement Lock Icon", new Vector2(54, 54)), Color.White, MenuIconArt.Lock);

        // The marks are passed as whole objects, so switching one takes its label, date or icon
        // along with it.
        return new AchievementScreen.Row
        {
            info = info, name = name, description = description, bar = bar, count = count, badge = badge,
            reachedMark = reached.SceneObject, reachedDate = date, lockedMark = locked.SceneObject,
        };
    }

    /// <summary>
    /// A family without its own case gets the podium instead of throwing, so a newly added one
    /// still builds.
    /// </summary>
    private static Sprite Icon(AchievementFamily family) => family switch
    {
        AchievementFamily.RunDrifts => MenuIconArt.Star,
        AchievementFamily.TotalDrifts => MenuIconArt.Trophy,
        AchievementFamily.Collect => MenuIconArt.Gift,
        AchievementFamily.Revival => MenuIconArt.Heart,
        _ => MenuIconArt.Podium,
    };
}
