/*
 * Builds the daily-mission card, either as a full panel or bare inside a popup, and returns its
 * MissionUI. Build makes the widgets for all states of the mission at once, several of them on the
 * same spot, and MissionUI receives them as objects to switch on and off. The claim buttons call
 * back into MissionUI, while the garage and drive buttons call the goElsewhere action supplied by
 * the caller. Disc and Elsewhere make the paired parts that differ only in name, colour or action.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Progression;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>
/// Builds the daily-mission card of a menu: the gift on the left (closed, or open and glowing when the reward is
/// ready), the title, today's line and its bar in the middle, and on the right the claim buttons, the hint while
/// the mission runs, or the countdown to the next day.
/// </summary>
public static class MissionPanelFactory
{
    /// <summary>
    /// DailyMenu also sizes its mission popup from this, adding 170 units of height for the shell's
    /// title.
    /// </summary>
    public static readonly Vector2 Size = new(980, 290);
    /// <summary>
    /// Claim, Track, Bar and Rest also colour the achievement rows, so a change here shows on both
    /// screens.
    /// </summary>
    public static readonly Color Claim = Color.FromBytes(64, 186, 120);
    public static readonly Color ClaimAd = Color.FromBytes(255, 138, 61);
    public static readonly Color Track = Color.FromBytes(232, 224, 232);
    public static readonly Color Bar = Color.FromBytes(255, 170, 60);
    public static readonly Color Rest = Color.FromBytes(200, 190, 204);
    private static readonly Color Ink = GeneralUiColors.CardInk;

    /// <summary>The card at <paramref name="position"/>; <paramref name="goElsewhere"/> opens the scene where a mission that cannot advance here advances.</summary>
    /// <remarks>A <paramref name="bare"/> card has no background or title of its own: a popup around it gives both.</remarks>
    public static MissionUI Build(RectTransform parent, Vector2 position, Action<SceneType> goElsewhere, bool bare = false)
    {
        var rect = UiFactory.Rect(parent, "Mission Panel", Size, position);
        // Parent for all the parts: the card when there is one, otherwise the bare rect. Both have
        // the same size and centre, so the offsets below hold in either case.
        Transform ct = rect;
        if (!bare)
        {
            UiFactory.Image(UiFactory.Rect(rect, "Mission Shadow", Size + new Vector2(36, 36), new Vector2(0, -10)), GeneralUiColors.Shadow, SpriteFactory.Shadow(52, 22));
            var card = UiFactory.Panel(rect, "Mission Card", Size, GeneralUiColors.Card.WithAlpha(0.97f), 52);
            // Makes the card itself take touches, so they do not fall through to the menu behind
            // it.
            card.RaycastTarget = true;
            ct = card.Transform;
        }

        // The gift: closed while the mission runs, open on a spinning glow when the reward waits.
        var fx = UiFactory.Image(UiFactory.Rect(ct, "Mission Box Fx", new Vector2(280, 280), new Vector2(-375, 0)), new Color(1f, 0.85f, 0.4f, 0.75f), IconArt.Rays);
        fx.SceneObject.AddComponent<SpinUI>();
        // Both discs stand on the same spot over the glow, so only one should be active at a time.
        var open = Disc(ct, "Mission Box Open", IconArt.Gold, new Vector2(-375, 0));
        var closed = Disc(ct, "Mission Box Close", Rest, new Vector2(-375, 0));

        if (!bare)
        {
            var title = UiFactory.Text(ct, "Text_MissionTitle", "Daily Mission", 40, ClaimAd, new Vector2(470, 50), new Vector2(-55, 108), TextAnchor.MiddleLeft);
            title.Overflow = TextOverflow.ShrinkToFit;
        }
        // Without a title the text grows upward into the free room while its lower edge barely
        // moves: 40 - 75 = -35 when bare, 22 - 56 = -34 otherwise. Both stay clear of the bar,
        // whose top is at -49.
        var line = UiFactory.Text(ct, "Mission Content", "", 44, Ink, new Vector2(470, bare ? 150 : 112), new Vector2(-55, bare ? 40 : 22), TextAnchor.MiddleLeft);
        line.Overflow = TextOverflow.ShrinkToFit;
        line.MinFontSize = 24;
        line.LineSpacing = 0.95f;

        var track = UiFactory.Image(UiFactory.Rect(ct, "Mission Bar", new Vector2(470, 58), new Vector2(-55, -78)), Track, SpriteFactory.Pill(58));
        // Full width when built, so the bar looks complete until MissionUI sets the progress.
        var bar = UiFactory.Image(UiFactory.Rect(track.Transform, "Mission Bar Fill", new Vector2(470, 58)), Bar, SpriteFactory.Pill(58));
        var fill = UiFactory.Text(track.Transform, "Mission Fill", "0 / 0", 38, Ink, new Vector2(440, 56));
        fill.Wrap = false;

        // The claim buttons are made before the component exists, so their handlers capture this
        // variable and find the component once it is assigned at the end.
        MissionUI? mission = null;
        // Common centre of the right-hand column. The claim pair, the hint, the two scene buttons
        // and the countdown all stand here, so showing two of these groups together would overlap
        // them.
        var right = new Vector2(330, 0);
        var get = UiFactory.Button(ct, "Text_MissionClaim Button", "Claim", new Vector2(270, 100), Claim, () => mission?.OnClick_Get(),
            right + new Vector2(0, 60), 44, labelName: "Text_MissionClaim");
        PopupShell.ShrinkLabel(get);
        // The two claim buttons are 100 high and sit 60 above and below the centre, which leaves
        // 20 units between them.
        var getAd = UiFactory.Button(ct, "Text_MissionClaimAd Button", "Claim ×3", new Vector2(270, 100), ClaimAd, () => mission?.OnClick_GetAD(),
            right + new Vector2(0, -60), 44, labelName: "Text_MissionClaimAd");
        PopupShell.ShrinkLabel(getAd);

        var off = UiFactory.Panel(ct, "Mission Off", new Vector2(270, 100), Rest, 50, right);
        var offLabel = UiFactory.Text(off.Transform, "Text_MissionInProgress", "Keep going!", 40, Color.White, new Vector2(240, 84));
        offLabel.Overflow = TextOverflow.ShrinkToFit;
        offLabel.MinFontSize = 24;

        // Only a holder for position: MissionUI gets the two buttons inside but not this rect, so
        // it has to stay active for either to appear.
        var elsewhere = UiFactory.Rect(ct, "Mission Elsewhere", new Vector2(270, 200), right);
        // Shares its position with the drive button below, so the mission's needs decide which one
        // is shown.
        var toGarage = Elsewhere(elsewhere, "Text_Garage", "Garage", Scenes.Game.GameMenu.Garage, () => goElsewhere(SceneType.Inventory));
        var toRoad = Elsewhere(elsewhere, "Text_Drive", "Drive", ClaimAd, () => goElsewhere(SceneType.Game));

        var waiting = UiFactory.Rect(ct, "Mission Waiting", new Vector2(280, 200), right);
        var next = UiFactory.Text(waiting, "Text_MissionNext", "Next mission in", 34, PopupShell.Soft, new Vector2(280, 80), new Vector2(0, 40));
        next.Overflow = TextOverflow.ShrinkToFit;
        next.MinFontSize = 22;
        var timer = UiFactory.Text(waiting, "Mission Timer", "00:00:00", 56, Ink, new Vector2(280, 80), new Vector2(0, -30));
        timer.Wrap = false;

        // Set on the root rect, not the card, so the component is in the same place for both
        // forms; the assignment also gives the claim handlers their target.
        mission = rect.SceneObject.AddComponent<MissionUI>(m =>
        {
            m.missionContent = line;
            m.fill = fill;
            m.fillBar = bar;
            m.boxOpen = open.SceneObject;
            m.boxClose = closed.SceneObject;
            m.boxFx = fx.SceneObject;
            m.getOn = get.SceneObject;
            m.getOnAd = getAd.SceneObject;
            m.getOff = off.SceneObject;
            m.waiting = waiting.SceneObject;
            m.watingTimer = timer;
            m.toGarage = toGarage.SceneObject;
            m.toRoad = toRoad.SceneObject;
        });
        return mission;
    }

    /// <summary>
    /// The icon is the same gift for both states, so only the disc's colour, gold or grey, tells
    /// open from closed.
    /// </summary>
    private static Image Disc(Transform parent, string name, Color color, Vector2 position)
    {
        var disc = UiFactory.Image(UiFactory.Rect(parent, name, new Vector2(180, 180), position), color, SpriteFactory.Circle(180));
        UiFactory.Image(UiFactory.Rect(disc.Transform, name + " Icon", new Vector2(118, 118), new Vector2(0, 4)), Color.White, MenuIconArt.Gift);
        return disc;
    }

    private static Button Elsewhere(RectTransform parent, string key, string english, Color color, Action onClick)
    {
        // The object's name gets "Mission" added while the label keeps the plain key, so the
        // button's name differs from that of another button using the same key, such as the
        // showcase's "Text_Drive Button".
        var button = UiFactory.Button(parent, key + " Mission Button", english, new Vector2(270, 100), color, onClick, Vector2.Zero, 44, labelName: key);
        PopupShell.ShrinkLabel(button);
        return button;
    }
}
