/*
 * Creates the widget trees for the tutorials once and hands their references to the GeneralUI
 * passed in, which later fills the texts and switches the parts on and off. Build makes the button
 * guard first, then one step panel per slot of tutorialMerges, then the two full-screen panels,
 * and each tree ends up inactive. The helpers return their texts in a set order that GeneralUI
 * reads by index, so the lists here and the key arrays there must change together. Later siblings
 * draw over earlier ones, so creation order is also layering.
 */
using System.Numerics;
using Skidvale.Content.Collection;
using Skidvale.Content.Scenes.Tutorial;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Ui.General;

/// <summary>
/// Builds the tutorial overlays of the general layer, all hidden: the button guard with its focus frame and two
/// hands, the four step panels of the merge tutorial, the merge how-to panel and the driving-tutorial invitation.
/// </summary>
public static class GeneralTutorialFactory
{
    public static readonly Color Veil = GeneralUiFactory.Night.WithAlpha(0.55f);
    public static readonly Color Drive = Color.FromBytes(64, 186, 110);

    public static void Build(RectTransform root, GeneralUI ui)
    {
        var guardRect = UiFactory.Fill(root, "Tutorial Button Guard");
        // The blockers start at zero size and catch raycasts, which is what stops presses outside
        // the element pointed at; TutorialFocus gets one for each side.
        RectTransform Blocker(string name) => UiFactory.Image(UiFactory.Rect(guardRect, name, Vector2.Zero), Veil, raycast: true).RectTransform;
        var focus = guardRect.SceneObject.AddComponent<TutorialFocus>(f =>
        {
            f.top = Blocker("Tutorial Guard Top");
            f.bottom = Blocker("Tutorial Guard Bottom");
            f.left = Blocker("Tutorial Guard Left");
            f.right = Blocker("Tutorial Guard Right");
        });
        // The frame and the hands are made after the blockers and so draw over the veil.
        var frame = UiFactory.Image(UiFactory.Rect(guardRect, "Tutorial Focus Frame", new Vector2(200, 200)), GeneralUiColors.Accent,
            SpriteFactory.RoundedOutline(40, 10));
        frame.SceneObject.AddComponent<BreathingAlpha>(b => b.low = 0.45f);
        focus.frame = frame.RectTransform;
        focus.rotFinger = TapHand(guardRect);
        focus.originFinger = PointHand(guardRect);

        // The array's length sets how many panels are built. Each panel is stored twice, in ui for
        // its texts and visibility and in the guard's own list, in the same order.
        for (var i = 0; i < ui.tutorialMerges.Length; i++)
        {
            var (panel, texts) = StepPanel(root, i);
            ui.tutorialMerges[i] = new GeneralPopUp { panel = panel.SceneObject, texts = texts };
            focus.panels.Add(panel);
        }
        ui.tutorialButtonGuard = focus;
        ui.forcusingObj = frame.SceneObject;
        ui.tutorialRotFinger = focus.rotFinger.SceneObject;
        ui.tutorialOriginFinger = focus.originFinger.SceneObject;
        // Fingers and frame are hidden one by one as well as through guardRect, because each step
        // switches on only those it needs after the guard appears.
        ui.tutorialRotFinger.SetActive(false);
        ui.tutorialOriginFinger.SetActive(false);
        frame.SceneObject.SetActive(false);
        guardRect.SceneObject.SetActive(false);

        ui.tutorialMerge = HowTo(root, ui);
        ui.tutorialDriving = Invitation(root, ui);
    }

    /// <summary>
    /// The holder has no size and marks the spot pointed at. The hand is shifted by minus the tip's
    /// offset, so the fingertip and not the picture's centre lands there, with a small nudge of
    /// (10, -6); the ring stays centred on the spot.
    /// </summary>
    private static RectTransform TapHand(RectTransform parent)
    {
        var holder = UiFactory.Rect(parent, "Tutorial Rot Finger", Vector2.Zero);
        var ring = UiFactory.Rect(holder, "Tutorial Rot Finger Ring", new Vector2(150, 150));
        var ringImage = UiFactory.Image(ring, Color.White, SpriteFactory.Ring(150, 14));
        var hand = UiFactory.Rect(holder, "Tutorial Rot Finger Hand", new Vector2(HandArt.Width, HandArt.Height), -HandArt.Tip + new Vector2(10, -6));
        UiFactory.Image(hand, Color.White, HandArt.Hand);
        holder.SceneObject.AddComponent<FingerHint>(f =>
        {
            f.hand = hand;
            f.ring = ring;
            f.ringImage = ringImage;
        });
        return holder;
    }

    /// <summary>
    /// Uses the same fingertip offset as TapHand, so both hands can be placed by the same point,
    /// but has no ring and no FingerHint component.
    /// </summary>
    private static RectTransform PointHand(RectTransform parent)
    {
        var holder = UiFactory.Rect(parent, "Tutorial Origin Finger", Vector2.Zero);
        UiFactory.Image(UiFactory.Rect(holder, "Tutorial Origin Finger Hand", new Vector2(HandArt.Width, HandArt.Height), -HandArt.Tip + new Vector2(10, -6)),
            Color.White, HandArt.Hand);
        return holder;
    }

    /// <summary>
    /// Index counts from zero while the name and badge count from one: index 0 gives "Tutorial
    /// Merge Step 1" and a badge reading 1.
    /// </summary>
    private static (RectTransform Panel, List<Text> Texts) StepPanel(RectTransform root, int index)
    {
        var panel = UiFactory.Rect(root, "Tutorial Merge Step " + (index + 1), new Vector2(920, 300));
        UiFactory.Image(UiFactory.Rect(panel, "Shadow", new Vector2(950, 330), new Vector2(0, -10)), GeneralUiColors.Shadow, SpriteFactory.Shadow(56, 20));
        UiFactory.Image(UiFactory.Fill(panel, "Back"), GeneralUiColors.Card, SpriteFactory.RoundedRect(56));
        UiFactory.Image(UiFactory.Rect(panel, "Badge", new Vector2(120, 120), new Vector2(-380, 70)), GeneralUiColors.Accent, SpriteFactory.Circle(120));
        var step = UiFactory.Text(panel, "Step", (index + 1).ToString(), 70, Color.White, new Vector2(110, 110), new Vector2(-380, 70));
        step.Wrap = false;
        // Centred at x 60 and 680 wide, the title runs from -280 to 400, clear of the badge, which
        // ends at -320.
        var title = UiFactory.Text(panel, "Title", "", 70, GeneralUiColors.AccentDark, new Vector2(680, 100), new Vector2(60, 80), TextAnchor.MiddleLeft);
        title.Overflow = TextOverflow.ShrinkToFit;
        title.MinFontSize = 36;
        var body = UiFactory.Text(panel, "Body", "", 50, GeneralUiColors.CardInk, new Vector2(840, 150), new Vector2(0, -60));
        body.Overflow = TextOverflow.ShrinkToFit;
        body.MinFontSize = 28;
        panel.SceneObject.SetActive(false);
        // ShowPanel reads entry 0 as the title and entry 1 as the body.
        return (panel, new List<Text> { title, body });
    }

    /// <summary>
    /// Collects six texts in the order TutorialMergeActive fills them: title, four lines, button
    /// label. An extra text in between would shift every later key by one.
    /// </summary>
    private static GeneralPopUp HowTo(RectTransform root, GeneralUI ui)
    {
        var panel = UiFactory.Fill(root, "Tutorial Merge How To");
        UiFactory.Image(UiFactory.Fill(panel, "Dim"), GeneralUiFactory.Night.WithAlpha(0.85f), raycast: true);
        var card = UiFactory.Panel(panel, "Card", new Vector2(900, 1300), GeneralUiColors.Card, 56).RectTransform;
        var texts = new List<Text>();
        var title = UiFactory.Text(card, "Title", "", 84, GeneralUiColors.AccentDark, new Vector2(820, 140), new Vector2(0, 540));
        title.Overflow = TextOverflow.ShrinkToFit;
        texts.Add(title);
        Sprite[] icons = { IconArt.Coin, IconArt.LevelStar, IconArt.Coin, CollectionArt.Chevron };
        for (var i = 0; i < 4; i++)
        {
            // Rows sit 230 apart, at 330, 100, -130 and -360, between the title at 540 and the
            // button at -520.
            var y = 330 - i * 230;
            UiFactory.Image(UiFactory.Rect(card, "Icon " + (i + 1), new Vector2(120, 120), new Vector2(-340, y)), i == 3 ? GeneralUiColors.Accent : Color.White, icons[i]);
            var line = UiFactory.Text(card, "Line " + (i + 1), "", 50, GeneralUiColors.CardInk, new Vector2(620, 200), new Vector2(80, y), TextAnchor.MiddleLeft);
            line.Overflow = TextOverflow.ShrinkToFit;
            line.MinFontSize = 28;
            texts.Add(line);
        }
        var go = UiFactory.Button(card, "Tutorial Merge Go", "", new Vector2(520, 150), GeneralUiColors.Accent,
            () => ui.TutorialMergeActive(false), new Vector2(0, -520), 70);
        // The label is reached as the button's first child, so this breaks if the button ever gets
        // another child before it.
        var label = go.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        texts.Add(label);
        panel.SceneObject.SetActive(false);
        return new GeneralPopUp { panel = panel.SceneObject, texts = texts };
    }

    private static GeneralPopUp Invitation(RectTransform root, GeneralUI ui)
    {
        var panel = UiFactory.Fill(root, "Tutorial Driving");
        UiFactory.Image(UiFactory.Fill(panel, "Dim"), GeneralUiFactory.Night.WithAlpha(0.75f), raycast: true);
        var card = UiFactory.Panel(panel, "Card", new Vector2(880, 860), GeneralUiColors.Card, 56).RectTransform;
        // The card is 860 high, so a ribbon centred at 430 straddles its top edge.
        var ribbon = UiFactory.Panel(card, "Ribbon", new Vector2(680, 140), Drive, 70, new Vector2(0, 430));
        var title = UiFactory.Text(ribbon.Transform, "Title", "", 76, Color.White, new Vector2(630, 120));
        title.Overflow = TextOverflow.ShrinkToFit;
        title.MinFontSize = 36;
        title.Padding = UiFactory.RibbonTitlePadding;
        UiFactory.Image(UiFactory.Rect(card, "Hand", new Vector2(HandArt.Width, HandArt.Height) * 1.2f, new Vector2(0, 170)), Color.White, HandArt.Hand);
        var caption = UiFactory.Text(card, "Caption", "", 60, Drive, new Vector2(780, 90), new Vector2(0, 20));
        caption.Overflow = TextOverflow.ShrinkToFit;
        var body = UiFactory.Text(card, "Body", "", 50, GeneralUiColors.CardInk, new Vector2(780, 190), new Vector2(0, -110));
        body.Overflow = TextOverflow.ShrinkToFit;
        body.MinFontSize = 28;
        var go = UiFactory.Button(card, "Tutorial Driving Go", "", new Vector2(520, 140), Drive, ui.OnClickStartTutorial, new Vector2(0, -320), 66);
        var label = go.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        var close = UiFactory.Button(card, "Tutorial Driving Close", "", new Vector2(100, 100), Color.FromBytes(150, 154, 178),
            () => ui.TutorialDrivingActive(false), new Vector2(380, 400));
        UiFactory.Image(UiFactory.Rect(close.Transform, "Cross", new Vector2(54, 54)), Color.White, CollectionArt.Cross);
        panel.SceneObject.SetActive(false);
        // The order follows drivingTexts, not the layout: body comes before caption, although the
        // caption sits higher on the card.
        return new GeneralPopUp { panel = panel.SceneObject, texts = new List<Text> { title, body, caption, label } };
    }
}
