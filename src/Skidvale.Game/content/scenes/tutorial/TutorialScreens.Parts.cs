/*
 * Builds single pieces of the tutorial's interface in code: the skip button, reward popup,
 * practice card, loading veil and hand hint. Each builder hangs its objects under the parent it is
 * given and wires presses to the caller's action or to the TutorialManager. The skip button,
 * practice card and veil are switched off before they are returned, so the caller has to activate
 * them when they are due. Shadow and Label are small helpers for the others.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Scenes.Tutorial;

public static partial class TutorialScreens
{
    private static (SceneObject button, Text label) SkipButton(RectTransform root, Action onSkip)
    {
        // Anchored to the top right corner, so the negative offset brings it inward. The outline's
        // 55 is half the button's height of 110, which makes it follow the pill's round ends.
        var rect = UiFactory.Rect(root, "Skip Button", new Vector2(270, 110), new Vector2(-175, -115), anchorMin: Vector2.One);
        var pill = UiFactory.Image(rect, new Color(0.13f, 0.10f, 0.22f, 0.5f), SpriteFactory.Pill(110), raycast: true);
        UiFactory.Image(UiFactory.Rect(rect, "Skip Outline", new Vector2(270, 110)), Color.White.WithAlpha(0.8f), SpriteFactory.RoundedOutline(55, 6));
        var label = Label(rect, "Skip Label", "Skip", 52, Color.White, new Vector2(230, 90), Vector2.Zero);
        label.Overflow = TextOverflow.ShrinkToFit;
        pill.SceneObject.AddComponent<Button>().OnClick.AddListener(onSkip);
        rect.SceneObject.SetActive(false);
        return (rect.SceneObject, label);
    }

    // The game's reward popup, its button taken over by the tutorial and its texts the tutorial's own.
    private static RewardUI Reward(RectTransform root, TutorialManager tutorial)
    {
        var popup = RewardUiFactory.Build(root);
        var t = popup.SceneObject.Transform;
        var get = t.FindDeep(RewardUiFactory.GetKey + " Button")?.SceneObject.GetComponent<Button>();
        if (get != null)
        {
            // Clearing has to come first, or it would remove the tutorial's listener as well;
            // without it the popup's own handlers would still run on the same press.
            get.OnClick.RemoveAllListeners();
            get.OnClick.AddListener(tutorial.OnButtonReward);
        }
        // Both fields become null when the popup has no object of that name, so code that writes
        // these texts must allow for it.
        tutorial.rewardTitleTxt = Retitle(t, RewardUiFactory.TitleKey, "Tutorial Reward Title");
        tutorial.rewardGetTxt = Retitle(t, RewardUiFactory.GetKey, "Tutorial Reward Get");
        return popup;
    }

    // Renamed so that the scene's static texts leave it to the tutorial's line.
    private static Text? Retitle(Transform root, string key, string name)
    {
        // The lookup goes by name and the object is then renamed, so a later search for the key no
        // longer finds this one.
        var found = root.FindDeep(key);
        if (found == null) return null;
        found.SceneObject.Name = name;
        return found.SceneObject.GetComponent<Text>();
    }

    private static PraticsPopUp PracticeCard(RectTransform root, Action onFinished)
    {
        var popup = UiFactory.Fill(root, "Practice Popup");
        // The dim fills the screen and takes the pointer, which keeps presses from reaching what
        // lies beneath while the card is open.
        UiFactory.Image(UiFactory.Fill(popup, "Practice Dim"), Night.WithAlpha(0.6f), raycast: true);
        var glow = UiFactory.Image(UiFactory.Rect(popup, "Practice Glow", new Vector2(900, 900), new Vector2(0, 200)), new Color(1f, 1f, 1f, 0.5f), IconArt.Rays);
        glow.SceneObject.AddComponent<SpinUI>();
        // The shadow is 40 larger than the card each way and centred 20 lower, so it shows 20 at
        // either side and 40 below, while the top edges meet at 290.
        Shadow(popup, "Practice Shadow", new Vector2(880, 640), new Vector2(0, -30));
        var card = UiFactory.Panel(popup, "Practice Card", new Vector2(840, 600), GeneralUiColors.Card, 56, new Vector2(0, -10)).Transform;
        UiFactory.Image(UiFactory.Rect(card, "Practice Star", new Vector2(200, 200), new Vector2(0, 270)), Color.White, IconArt.LevelStar);
        var title = Label(card, "Practice Title", "Good job!", 90, AccentDark, new Vector2(760, 140), new Vector2(0, 60));
        var button = UiFactory.Button(card, "Practice Button", "Let's go!", new Vector2(500, 150), Accent, onFinished, new Vector2(0, -170), 68, labelName: "Practice Button Label");
        // Relies on UiFactory.Button making its label the first child; another child placed before
        // it would break this lookup.
        var label = button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        popup.SceneObject.SetActive(false);
        // The texts are handed over by position, title first and button label second, so keep this
        // order when adding one.
        return new PraticsPopUp { panel = popup.SceneObject, texts = [title, label] };
    }

    // A ring of dots that fade round it, turning while the garage loads.
    private static SceneObject LoadingVeil(RectTransform root)
    {
        var veil = UiFactory.Fill(root, "Loading");
        UiFactory.Image(UiFactory.Fill(veil, "Loading Dim"), Night.WithAlpha(0.8f), raycast: true);
        var spinner = UiFactory.Rect(veil, "Loading Spinner", new Vector2(180, 180));
        const int dots = 10;
        for (var i = 0; i < dots; i++)
        {
            // Dots sit 36 degrees apart, starting at the top and going clockwise. From first to
            // last they grow from 22 to 34.6 and their alpha rises from 0.25 to 0.925, which makes
            // the tail. The largest reaches 72 + 17.3 = 89.3 from the centre, just inside the 180
            // square.
            var a = MathF.Tau * i / dots;
            var size = 22f + 14f * i / dots;
            UiFactory.Image(UiFactory.Rect(spinner, "Loading Dot", new Vector2(size, size), new Vector2(MathF.Sin(a), MathF.Cos(a)) * 72f),
                Accent.WithAlpha(0.25f + 0.75f * i / dots), SpriteFactory.Circle(36));
        }
        spinner.SceneObject.AddComponent<SpinUI>(s => s.speed = -320f);
        veil.SceneObject.SetActive(false);
        return veil.SceneObject;
    }

    /// <summary>The pointing hand with the ring its press sends out, animated by <see cref="FingerHint"/>.</summary>
    private static void Hand(Transform parent, Vector2 at, float scale)
    {
        // The scale goes into sizes and offsets, not LocalScale, because FingerHint overwrites
        // LocalScale on the hand and the ring at every update.
        var holder = UiFactory.Rect(parent, "Hand Hint", new Vector2(HandArt.Width, HandArt.Height) * scale, at);
        // The ring is a sibling of the hand, not its child, so it stays in place while FingerHint
        // moves the hand. HandArt.Tip is measured from the sprite's centre, which is also the
        // holder's.
        var ring = UiFactory.Rect(holder, "Hand Ring", new Vector2(150, 150) * scale, HandArt.Tip * scale);
        var ringImage = UiFactory.Image(ring, Accent, SpriteFactory.Ring(150, 14));
        var hand = UiFactory.Rect(holder, "Hand", new Vector2(HandArt.Width, HandArt.Height) * scale);
        UiFactory.Image(hand, Color.White, HandArt.Hand);
        holder.SceneObject.AddComponent<FingerHint>(f =>
        {
            f.hand = hand;
            f.ring = ring;
            f.ringImage = ringImage;
        });
    }

    /// <summary>
    /// Call it before building the panel it belongs to, so that the shadow comes earlier among the
    /// siblings.
    /// </summary>
    private static void Shadow(RectTransform parent, string name, Vector2 size, Vector2 at) =>
        UiFactory.Image(UiFactory.Rect(parent, name, size, at), GeneralUiColors.Shadow, SpriteFactory.Shadow(56, 28));

    /// <summary>
    /// The size is an upper limit: a text too long for the box is drawn smaller, so a longer line
    /// set later still fits.
    /// </summary>
    private static Text Label(Transform parent, string name, string value, int size, Color color, Vector2 box, Vector2 at)
    {
        var text = UiFactory.Text(parent, name, value, size, color, box, at);
        text.Overflow = TextOverflow.ShrinkToFit;
        return text;
    }
}
