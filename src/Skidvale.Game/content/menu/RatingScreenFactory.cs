/*
 * Builds the rating popup on a PopupShell and wires its buttons to a RatingUI. Three panels fill
 * the same card and all start hidden, so RatingUI receives them to show one at a time. The button
 * handlers are made before that component exists and reach it through a captured variable. The
 * component is added last, once the panels and lit stars it needs are ready.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Social;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>
/// Builds the rating screen, closed: the star panel (five stars and a confirm button), the store prompt and the
/// feedback prompt, one shown at a time under a shared title.
/// </summary>
public static class RatingScreenFactory
{
    public static readonly Color Ribbon = Color.FromBytes(255, 150, 60);
    public static readonly Color StarOff = Color.FromBytes(226, 216, 226);
    public static readonly Color StarOn = Color.FromBytes(255, 196, 58);
    public const int StarCount = 5;

    public static RatingUI Build(Transform parent)
    {
        var cardSize = new Vector2(880, 860);
        var shell = PopupShell.Build(parent, "Rating UI", cardSize, "Text_RateTitle", "Enjoying Skidvale?", Ribbon);
        var card = shell.Card;
        // The handlers below read this variable when clicked, not when built. Until it is set at
        // the end of Build they do nothing.
        RatingUI? rating = null;

        var stars = Panel(card, "Rating Stars");
        Body(stars, "Text_RateBody", "Tap the stars to rate us!", 150);
        var lit = new Image[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // A copy for each pass, because the handlers would otherwise share i and every star
            // would report its final value. The first star sends 1, the last 5.
            var n = i + 1;
            // The 2 is the middle index of five stars, giving centres at -300, -150, 0, 150 and
            // 300. It has to change together with StarCount.
            var x = (i - 2) * 150f;
            var star = UiFactory.Button(stars, "Rating Star " + n, "", new Vector2(140, 140), new Color(1f, 1f, 1f, 0f), () =>
            {
                rating?.OnClick_PlayAudio(PopupShell.ClickClip);
                rating?.OnClick_FillStar(n);
            }, new Vector2(x, 10));
            UiFactory.Image(UiFactory.Rect(star.Transform, "Rating Star Off " + n, new Vector2(130, 130)), StarOff, MenuIconArt.Star);
            // The lit star has the same size and place as the dull one and is added after it, so
            // it covers it when visible. Index 0 holds star 1.
            lit[i] = UiFactory.Image(UiFactory.Rect(star.Transform, "Rating Star On " + n, new Vector2(130, 130)), StarOn, MenuIconArt.Star);
        }
        Action(stars, "Text_RateSubmit", "Submit", MissionPanelFactory.Claim, () => rating?.OnClick_Submit(), -200);

        var store = Panel(card, "Rating Store");
        Body(store, "Text_RateStoreBody", "Thank you! Would you leave us a review in the store?", 90, 200);
        Action(store, "Text_RateNow", "Rate now", MissionPanelFactory.Claim, () => rating?.OpenStoreLink(), -120);
        Action(store, "Text_Later", "Later", MissionPanelFactory.Rest, () => rating?.OnClick_Close(), -280, small: true);

        var feedback = Panel(card, "Rating Feedback");
        Body(feedback, "Text_FeedbackBody", "Sorry to hear that! Tell us how we can make the game better.", 90, 200);
        Action(feedback, "Text_SendFeedback", "Send feedback", MissionPanelFactory.ClaimAd, () => rating?.OnClick_SendEmail(), -120);
        Action(feedback, "Text_Later", "Later", MissionPanelFactory.Rest, () => rating?.OnClick_Close(), -280, small: true);

        rating = shell.Root.SceneObject.AddComponent<RatingUI>(r =>
        {
            // RatingUI can tell the panels apart only by their position here, so the order stars,
            // store, feedback has to stay.
            r.ratingPopups = new[] { stars.SceneObject, store.SceneObject, feedback.SceneObject };
            r.yellowStars = lit;
            r.popupAnimation = shell.Popup;
        });
        return rating;
    }

    private static RectTransform Panel(RectTransform card, string name)
    {
        var rt = UiFactory.Fill(card, name);
        rt.SceneObject.SetActive(false);
        return rt;
    }

    private static void Body(RectTransform panel, string key, string english, float y, float height = 100f)
    {
        var t = UiFactory.Text(panel, key, english, 48, GeneralUiColors.CardInk, new Vector2(760, height), new Vector2(0, y));
        t.Overflow = TextOverflow.ShrinkToFit;
        t.MinFontSize = 26;
    }

    /// <summary>
    /// Heights are measured from the panel's centre. In the two prompts the large button at -120
    /// spans -190 to -50 and the small one at -280 spans -335 to -225, which clears the text above,
    /// whose box ends at -10.
    /// </summary>
    private static void Action(RectTransform panel, string key, string english, Color color, System.Action onClick, float y, bool small = false)
    {
        var button = UiFactory.Button(panel, key + " Rating Button", english, small ? new Vector2(360, 110) : new Vector2(520, 140), color,
            onClick, new Vector2(0, y), small ? 46 : 58, labelName: key);
        PopupShell.ShrinkLabel(button);
    }
}
