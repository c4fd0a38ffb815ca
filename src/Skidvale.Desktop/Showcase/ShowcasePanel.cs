/*
 * Builds the card and answers its button. Create puts the component on a new canvas object and
 * calls Build, which lays out the images and labels and fills the fields that Pressed uses later.
 * Each press updates the count, plays a clip and emits sparkles, then starts Bounce unless one is
 * already running. Bounce moves the holder, so everything on the card goes with it.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Content.Sound;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Util_Coroutine;
using UiText = Skidvale.Runtime.Ui.Text;

namespace Skidvale.Desktop.Showcase;

/// <summary>
/// The showcase's interface: a rounded card with a title, a line of text and a button. A press clicks,
/// counts, and bounces the card.
/// </summary>
internal sealed class ShowcasePanel : Component
{
    /// <summary>
    /// This is the holder of both shadow and card image, not the image named "Card".
    /// </summary>
    private RectTransform? card;
    private UiText? counter;
    private AudioSource? source;
    private ParticleEffect? sparkle;
    private int presses;
    /// <summary>
    /// True while Bounce runs. A second run would take a displaced position as its home and leave
    /// the card there, so presses meanwhile only count, sound and sparkle.
    /// </summary>
    private bool bouncing;

    public static ShowcasePanel Create(World world)
    {
        var canvasObj = new SceneObject(world, "Canvas", ui: true);
        canvasObj.AddComponent<Canvas>();
        var panel = canvasObj.AddComponent<ShowcasePanel>();
        panel.Build(world, canvasObj.Transform);
        return panel;
    }

    private void Build(World world, Transform root)
    {
        // The shadow and the card sit in one holder, so they bounce together and the shadow stays beneath.
        var holder = new SceneObject(world, "Panel", ui: true).RectTransform!;
        holder.SetParent(root, false);
        holder.SizeDelta = new Vector2(860, 390);
        holder.AnchoredPosition = new Vector2(0, 620);
        card = holder;
        // The shadow is 40 larger than the card both ways and sits 10 lower, so it shows 10 above
        // the card and 30 below it. It is made before the card to lie under it.
        var shadow = Box(world, holder, "Shadow", new Vector2(0, -10), new Vector2(900, 430), SpriteFactory.Shadow(48, 36));
        shadow.Color = new Color(0.05f, 0.15f, 0.25f, 0.35f);
        shadow.RaycastTarget = false;
        var cardImage = Box(world, holder, "Card", Vector2.Zero, new Vector2(860, 390), SpriteFactory.RoundedRect(48));
        cardImage.Color = new Color(0.99f, 0.99f, 1f);
        var face = cardImage.RectTransform;

        // The sprite's 104 matches the box height, which keeps the ends round while slicing
        // stretches the middle; the button does the same with 112.
        var pill = Box(world, face, "Title", new Vector2(0, 120), new Vector2(520, 104), SpriteFactory.Pill(104));
        pill.Color = ShowcasePalette.Paint;
        // Decoration takes no raycasts, so it cannot catch a press meant for something else.
        pill.RaycastTarget = false;
        Label(world, pill.RectTransform, "Skidvale", 64, Vector2.Zero, new Vector2(500, 100), Color.White, new Color(0.75f, 0.32f, 0.08f));
        counter = Label(world, face, "Hold to drift round every corner", 40, new Vector2(0, 10), new Vector2(780, 70), new Color(0.16f, 0.18f, 0.26f), null);

        var button = Box(world, face, "Button", new Vector2(0, -112), new Vector2(380, 112), SpriteFactory.Pill(112));
        button.Color = new Color(0.22f, 0.64f, 0.98f);
        Label(world, button.RectTransform, "Drift!", 54, Vector2.Zero, new Vector2(360, 100), Color.White, new Color(0.1f, 0.35f, 0.7f));
        // Added to the image's own object, so the pill that is drawn is also the area that is
        // pressed.
        button.SceneObject.AddComponent<Button>(b => b.OnClick.AddListener(Pressed));
        sparkle = Sparkle(world, button.RectTransform);

        // SceneObject here is the canvas object that Create added this panel to.
        source = SceneObject.AddComponent<AudioSource>();
        SoundBank.Preload();
    }

    private void Pressed()
    {
        presses++;
        // The first press reads "1 drift!" and the second "2 drifts!".
        if (counter != null) counter.Value = presses == 1 ? "1 drift!" : $"{presses} drifts!";
        var clip = SoundBank.Shared.Find("ad_button_basic");
        // A missing clip only drops the sound; the sparkles and the bounce still follow.
        if (clip != null) source?.PlayOneShot(clip);
        sparkle?.Emit(28);
        if (!bouncing && card != null) StartTask(Bounce(card));
    }

    // Interface effects work in design units: sizes and speeds are in pixels of the 1080 × 1920 design.
    private static ParticleEffect Sparkle(World world, RectTransform parent)
    {
        var obj = new SceneObject(world, "Sparkle", ui: true);
        obj.Transform.SetParent(parent, false);
        return obj.AddComponent<ParticleEffect>(p =>
        {
            // With no play on awake and a rate of 0, particles come only from the Emit call in
            // Pressed.
            p.PlayOnAwake = false;
            p.RateOverTime = 0f;
            p.SimulationSpace = SimulationSpace.World;
            p.Shape.Type = ParticleShapeType.Sphere;
            p.Shape.Radius = 60f;
            p.StartSpeed = new MinMaxFloat(260f, 620f);
            p.StartSize = new MinMaxFloat(30f, 56f);
            p.StartLifetime = new MinMaxFloat(0.35f, 0.6f);
            p.StartColor = new Color(1f, 0.86f, 0.35f);
            p.StartColorMax = new Color(1f, 1f, 1f);
            // Gravity is in design pixels as well, hence 90 here against the exhaust's -0.04 in
            // world units.
            p.GravityModifier = 90f;
            p.Drag = 1.6f;
            p.Additive = true;
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
            p.ColorOverLifetime = Gradient.FadeOut(Color.White);
            p.Seed = 5;
        });
    }

    /// <summary>
    /// Runs as a coroutine in which each yield waits for one tween: grow, dip by 40, shrink,
    /// return. The durations add up to 0.64.
    /// </summary>
    private IEnumerator Bounce(RectTransform target)
    {
        bouncing = true;
        // Read before anything moves, since both position tweens are measured from it.
        var home = target.AnchoredPosition;
        yield return Tween.TweenRectTransform.Scale(target, new Vector2(1.08f, 1.08f), 0.12f);
        yield return Tween.TweenRectTransform.Position(target, home + new Vector2(0, -40), 0.12f);
        yield return Tween.TweenRectTransform.Scale(target, Vector2.One, 0.18f);
        yield return Tween.TweenRectTransform.Position(target, home, 0.22f);
        // Sets the exact resting scale, so no rounding from the tweens carries over into the next
        // bounce.
        target.LocalScale = Vector3.One;
        // Cleared last, so a new bounce can start only from the resting position.
        bouncing = false;
    }

    private static Image Box(World world, Transform parent, string name, Vector2 pos, Vector2 size, Sprite sprite)
    {
        var obj = new SceneObject(world, name, ui: true);
        obj.Transform.SetParent(parent, false);
        var rt = obj.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return obj.AddComponent<Image>(i => { i.Sprite = sprite; i.Type = ImageType.Sliced; });
    }

    /// <summary>
    /// The box is the area given to the text, not its measured size. A null outline is passed on as
    /// it is, as the counter label does.
    /// </summary>
    private static UiText Label(World world, Transform parent, string value, int size, Vector2 pos, Vector2 box, Color color, Color? outline)
    {
        var obj = new SceneObject(world, "Text", ui: true);
        obj.Transform.SetParent(parent, false);
        obj.RectTransform!.SizeDelta = box;
        obj.RectTransform.AnchoredPosition = pos;
        return obj.AddComponent<UiText>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.OutlineColor = outline;
            // Labels lie over the button, so they must let the press through to its image.
            t.RaycastTarget = false;
        });
    }
}
