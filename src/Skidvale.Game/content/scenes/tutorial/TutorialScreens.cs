/*
 * Builds the tutorial's interface in code and hands it over through fields of the TutorialManager
 * passed in. Build makes one canvas, then calls a helper for each piece under the canvas root,
 * binding the manager's handlers to the buttons as it goes. StartCard and LessonCard both return
 * an InGameTutPopUp, which pairs the object to show or hide with the texts to fill. Lesson panels
 * come back switched off, while the start card is left as created, so a lesson appears only once
 * its panel is activated.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;

namespace Skidvale.Content.Scenes.Tutorial;

/// <summary>
/// The tutorial's cards over the road: the start card, the four lesson panels, the skip button, the practice's
/// closing panel and the loading veil. Texts are filled by the tutorial in the player's language.
/// </summary>
public static partial class TutorialScreens
{
    public const int SortOrder = 20;

    public static readonly Color Ink = GeneralUiColors.CardInk;
    public static readonly Color Accent = GeneralUiColors.Accent;
    public static readonly Color AccentDark = GeneralUiColors.AccentDark;
    /// <summary>
    /// Colours both the start picture's background and the covers that hide parts of the road ring
    /// in DriftPicture. The two must match, or the covers would show as patches.
    /// </summary>
    public static readonly Color Peach = Color.FromBytes(255, 236, 222);
    public static readonly Color Night = Color.FromBytes(24, 30, 56);

    /// <summary>Builds the cards onto <paramref name="tutorial"/>'s fields; the buttons call its handlers.</summary>
    public static Canvas Build(World world, TutorialManager tutorial)
    {
        var canvas = UiFactory.Canvas(world, "Tutorial Canvas", SortOrder);
        var root = canvas.RectTransform;
        // The position in this array is the only link between a step and its card: index 0 is the
        // start card and 1 to 4 are the lessons in driving order. Inserting or swapping entries
        // changes which card an index finds.
        tutorial.InGameTutPopups =
        [
            StartCard(root, tutorial.OnButtonStart),
            LessonCard(root, "Straight Lesson Panel", LessonAction.Button, tutorial.OnButtonOK),
            LessonCard(root, "Short Curve Lesson Panel", LessonAction.Hint, null),
            LessonCard(root, "Second Curve Lesson Panel", LessonAction.Hint, null),
            LessonCard(root, "Long Curve Lesson Panel", LessonAction.HandOnly, null),
        ];
        (tutorial.SkipBtn, tutorial.skipTxt) = SkipButton(root, tutorial.OnButtonSkip);
        tutorial.RewardUIScript = Reward(root, tutorial);
        tutorial.PraticeReward = PracticeCard(root, tutorial.OnPraticeFinished);
        tutorial.LoadingObj = LoadingVeil(root);
        return canvas;
    }

    /// <summary>
    /// Chooses what fills the lower part of a lesson card, and with it how many texts the card
    /// returns: three for Button and Hint, two for HandOnly.
    /// </summary>
    private enum LessonAction { Button, Hint, HandOnly }

    private static InGameTutPopUp StartCard(RectTransform root, Action onStart)
    {
        var popup = UiFactory.Fill(root, "Start Popup");
        // The dim fills the whole popup and takes raycasts, so presses beside the card land on it.
        // It is created before the shadow and card so that they draw over it.
        UiFactory.Image(UiFactory.Fill(popup, "Start Dim"), Night.WithAlpha(0.55f), raycast: true);
        Shadow(popup, "Start Card Shadow", new Vector2(940, 1120), new Vector2(0, -70));
        var card = UiFactory.Panel(popup, "Start Card", new Vector2(900, 1080), GeneralUiColors.Card, 64, new Vector2(0, -40)).Transform;

        // Half the card's height is 540, so the ribbon sits centred on the card's top edge. Its
        // corner radius of 75 is half its height, which makes the ends fully round.
        var ribbon = UiFactory.Panel(card, "Start Ribbon", new Vector2(700, 150), Accent, 75, new Vector2(0, 540));
        // Centred 62 below the ribbon's middle and 26 high, the strip ends at -75, flush with the
        // ribbon's lower edge.
        UiFactory.Panel(ribbon.Transform, "Start Ribbon Edge", new Vector2(700, 26), AccentDark, 13, new Vector2(0, -62));
        var title = Label(ribbon.Transform, "Start Title", "How to drift", 80, Color.White, new Vector2(640, 130), Vector2.Zero);
        title.OutlineColor = Ink.WithAlpha(0.6f);
        title.OutlineWidth = 5f;
        title.Overflow = TextOverflow.ShrinkToFit;
        title.Padding = UiFactory.RibbonTitlePadding;

        var stage = UiFactory.Panel(card, "Start Picture", new Vector2(780, 440), Peach, 48, new Vector2(0, 230)).Transform;
        DriftPicture(stage);
        Hand(stage, new Vector2(240, -80), 1f);

        var body = Label(card, "Start Body", "Your van drives by itself.\nHold to drift, let go to straighten up!", 52, Ink, new Vector2(800, 250), new Vector2(0, -120));
        body.Overflow = TextOverflow.ShrinkToFit;
        var button = UiFactory.Button(card, "Start Button", "Start", new Vector2(540, 160), Accent, onStart, new Vector2(0, -390), 72, labelName: "Start Button Label");
        // Takes the label as the button's first child, so this depends on the child order that
        // UiFactory.Button produces. Another child placed first would leave no Text to find here.
        var label = button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        // Texts go out as title, body, button label, the same order LessonCard uses, so code that
        // fills them by index can treat the cards alike.
        return new InGameTutPopUp { name = "Tutorial_Start", panel = popup.SceneObject, texts = [title, body, label] };
    }

    // A bend of road seen from above with the van's dotted path round it: what the hand's press does.
    private static void DriftPicture(Transform stage)
    {
        var road = Color.FromBytes(92, 92, 104);
        // Kept clear of the picture's lower edge, which its rounded sprite softens: covers drawn over it show as a paler band.
        var c = new Vector2(-120, -6);
        // Only the upper left quarter of this ring stays visible. With an outer radius of 180 and
        // a band of 110, the middle of the road runs at radius 125, the figure that places the
        // straights, dots and van below.
        UiFactory.Image(UiFactory.Rect(stage, "Picture Road Bend", new Vector2(360, 360), c), road, SpriteFactory.Ring(360, 110));
        // Spans x from 0 to 190 about the ring's centre, hiding its right half; the next cover
        // spans y from -182 to 0 and hides the lower half.
        UiFactory.Image(UiFactory.Rect(stage, "Picture Cover Right", new Vector2(190, 370), c + new Vector2(95, 0)), Peach);
        UiFactory.Image(UiFactory.Rect(stage, "Picture Cover Low", new Vector2(370, 182), c + new Vector2(0, -91)), Peach);
        // The straights must be drawn after the covers, since they lie partly on top of them. This
        // one runs up to y = 0 at x = -125, and the next starts at x = 0 at y = 125, meeting the
        // two ends of the quarter ring.
        UiFactory.Image(UiFactory.Rect(stage, "Picture Road In", new Vector2(110, 176), c + new Vector2(-125, -88)), road);
        UiFactory.Image(UiFactory.Rect(stage, "Picture Road Out", new Vector2(380, 110), c + new Vector2(190, 125)), road);
        for (var i = 0; i < 5; i++)
        {
            // Walks the arc from 0.92π to 0.56π, about 166 to 101 degrees, in steps of 0.09π. At
            // radius 125 that puts the dots some 35 units apart, stopping just short of the
            // straight.
            var a = MathF.PI * (0.92f - 0.36f * i / 4f);
            UiFactory.Image(UiFactory.Rect(stage, "Picture Path Dot", new Vector2(20, 20), c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 125f), Color.White, SpriteFactory.Circle(20));
        }
        // Starts at 1 because the arc's last dot already lies near x = -23; these continue along
        // the straight at 45, 90 and 135.
        for (var i = 1; i <= 3; i++)
            UiFactory.Image(UiFactory.Rect(stage, "Picture Path Dot", new Vector2(20, 20), c + new Vector2(45f * i, 125f)), Color.White, SpriteFactory.Circle(20));
        UiFactory.Panel(stage, "Picture Van", new Vector2(56, 86), Accent, 16, c + new Vector2(-125, -120));
        UiFactory.Panel(stage, "Picture Van Glass", new Vector2(42, 22), Color.White.WithAlpha(0.9f), 8, c + new Vector2(-125, -96));
    }

    /// <summary>
    /// Title and body start empty and are filled through the returned texts. onOk is used only for
    /// LessonAction.Button, which must be given a handler; the other actions pass null.
    /// </summary>
    private static InGameTutPopUp LessonCard(RectTransform root, string name, LessonAction action, Action? onOk)
    {
        // Anchor and pivot are both the bottom centre, so the panel's lower edge stays 90 units
        // above the bottom of the root whatever the root's height.
        var panel = UiFactory.Rect(root, name, new Vector2(980, 600), new Vector2(0, 90), anchorMin: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        Shadow(panel, name + " Shadow", new Vector2(980, 600), new Vector2(0, -16));
        var card = UiFactory.Panel(panel, name + " Card", new Vector2(960, 580), GeneralUiColors.Card, 56).Transform;
        // The card is 580 high, so its top is at 290; a 14 high band centred at 283 ends exactly
        // there.
        UiFactory.Panel(card, name + " Band", new Vector2(860, 14), Accent, 7, new Vector2(0, 283));
        var title = Label(card, name + " Title", "", 72, AccentDark, new Vector2(880, 110), new Vector2(0, 200));
        var body = Label(card, name + " Body", "", 50, Ink, new Vector2(880, 170), new Vector2(0, 60));
        body.Overflow = TextOverflow.ShrinkToFit;
        var texts = new List<Text?> { title, body };
        switch (action)
        {
            case LessonAction.Button:
            {
                var button = UiFactory.Button(card, name + " OK", "Got it!", new Vector2(480, 140), Accent, onOk!, new Vector2(0, -175), 64, labelName: name + " OK Label");
                var label = button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
                label.Overflow = TextOverflow.ShrinkToFit;
                texts.Add(label);
                break;
            }
            case LessonAction.Hint:
            {
                // Shifted 90 to the right to leave room for the hand at x = -300; the pill's left
                // end is at 90 - 280 = -190.
                var pill = UiFactory.Image(UiFactory.Rect(card, name + " Hint", new Vector2(560, 120), new Vector2(90, -175)), Peach, SpriteFactory.Pill(120));
                var hint = Label(pill.Transform, name + " Hint Label", "", 56, AccentDark, new Vector2(500, 100), Vector2.Zero);
                texts.Add(hint);
                Hand(card, new Vector2(-300, -185), 0.8f);
                break;
            }
            // HandOnly arrives here, and so would a newly added action without a case of its own.
            // No third text is added.
            default:
                Hand(card, new Vector2(0, -175), 0.8f);
                break;
        }
        panel.SceneObject.SetActive(false);
        return new InGameTutPopUp { name = name, panel = panel.SceneObject, texts = texts.ToArray() };
    }
}
