/*
 * Builds the garage's slot, carpet and balloon in code and lists them for an object pool.
 * PoolEntries pairs each builder with a name and a count; a builder takes a World, gets its root
 * object from Root, hangs child rects under it and gives the components on it the references they
 * work with. Creation order is drawing order: a child made later lies over one made earlier, so
 * shadows are made before pictures. The builders keep no state between calls, so each call yields
 * its own objects, animator and listeners.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Garage;

/// <summary>The garage's pooled interface templates: the slot, its carpet and the balloon.</summary>
public static class GarageTemplates
{
    /// <summary>
    /// Fits the 330 by 184 pitch of GarageLayouts, leaving 30 units between columns and 12 between
    /// rows; a larger cell must be checked against both.
    /// </summary>
    public static readonly Vector2 SlotSize = new(300, 172);
    /// <summary>
    /// Taller than the cell: raised by the holder's 14 units, the picture's top is at 14 + 94 =
    /// 108, which is 22 above the cell's edge at 86.
    /// </summary>
    public static readonly Vector2 ItemSize = new(250, 188);
    public static readonly Vector2 CarpetSize = new(304, 172);

    /// <summary>
    /// The builders are passed as methods, so making this list builds nothing. Slots and carpets
    /// have the same count because a slot's place on the board needs one of each at the full slot
    /// count.
    /// </summary>
    public static List<ObjectPoolClass> PoolEntries() =>
    [
        new(new Template(Slot.ObjectName, BuildSlot), ConstValue.SlotMaxCount),
        new(new Template(SlotCarpet.ObjectName, BuildCarpet), ConstValue.SlotMaxCount),
        new(new Template(BalloonSpawner.BalloonTemplate, BuildBalloon), 1),
    ];

    /// <summary>
    /// Without a pivot argument the rect keeps the one it was created with; only the balloon passes
    /// its own.
    /// </summary>
    private static SceneObject Root(World world, string name, Vector2 size, Vector2? pivot = null)
    {
        var obj = new SceneObject(world, name, ui: true);
        var rt = obj.RectTransform!;
        rt.SizeDelta = size;
        if (pivot is { } p) rt.Pivot = p;
        return obj;
    }

    public static SceneObject BuildSlot(World world)
    {
        var obj = Root(world, Slot.ObjectName, SlotSize);
        // The whole cell takes the finger, not only the van's outline.
        UiFactory.Image(obj.RectTransform!, Color.Clear, raycast: true);

        var holder = UiFactory.Rect(obj.Transform, "Item Holder", ItemSize, new Vector2(0, 14));
        var shadowRect = UiFactory.Rect(holder, "Item Shadow", new Vector2(220, 42), new Vector2(0, -74));
        UiFactory.Image(shadowRect, new Color(0.08f, 0.04f, 0.2f, 0.42f), GarageArt.SoftShadow);
        // The ground shadow carries an Item too and goes to the Slot as slotItemAfter. Unlike the
        // van's Item below, it is given no picture or lift shadow here.
        var shadow = shadowRect.SceneObject.AddComponent<Item>();
        var itemRect = UiFactory.Rect(holder, "Item", ItemSize);
        // Starts with alpha 0, so it stays unseen until its alpha is raised; it sits under the
        // Item rect and therefore moves with the van, while the ground shadow stays on the holder.
        var lift = UiFactory.Image(UiFactory.Rect(itemRect, "Item Lift Shadow", new Vector2(240, 50), new Vector2(0, -70)),
            new Color(0.06f, 0.03f, 0.18f, 0f), GarageArt.SoftShadow);
        var picture = UiFactory.Image(UiFactory.Rect(itemRect, "Item Picture", ItemSize), Color.White);
        picture.PreserveAspect = true;
        var item = itemRect.SceneObject.AddComponent<Item>(i =>
        {
            i.itemImage = picture;
            i.liftShadow = lift;
        });

        // Made after the holder, so the level badge stays on top of the van where they overlap.
        var badgeHolder = UiFactory.Rect(obj.Transform, "Badge Holder", new Vector2(64, 64), new Vector2(-124, 56));
        UiFactory.Image(badgeHolder, Color.White, GarageArt.Badge);
        var number = UiFactory.Text(badgeHolder, "Level", "1", 38, Color.White, new Vector2(64, 60));
        number.OutlineColor = Color.FromBytes(150, 60, 10);
        number.OutlineWidth = 2.5f;
        number.Wrap = false;

        var rise = WidgetFactory.RisingCoinText(obj.Transform);
        // The income rises from the van's roof rather than from above the cell, clear of the row above.
        var coinAnchor = UiFactory.Rect(obj.Transform, "Coin Anchor", Vector2.Zero, new Vector2(0, -70));
        obj.AddComponent<Slot>(s =>
        {
            s.slotItem = item;
            s.slotItemAfter = shadow;
            s.slotItemNumber = number;
            s.coinAnchor = coinAnchor;
        });
        return obj;
    }

    public static SceneObject BuildCarpet(World world)
    {
        var obj = Root(world, SlotCarpet.ObjectName, CarpetSize);
        var carpetRect = UiFactory.Rect(obj.Transform, "Carpet", CarpetSize);
        var carpet = UiFactory.Image(carpetRect, Color.White, GarageArt.Carpet);
        carpet.Type = ImageType.Simple;
        // The animator drives the child rect, not the root, so the scaling leaves the glow and the
        // slot's own position alone.
        carpetRect.SceneObject.AddComponent<Animator>(a => a.Controller = CarpetAnimation(carpetRect, carpet));
        // Reaches 12 units past the carpet on each side and starts clear, so no glow shows at
        // first.
        var glowRect = UiFactory.Rect(obj.Transform, "Hilight", CarpetSize + new Vector2(24, 24));
        UiFactory.Image(glowRect, Color.Clear, GarageArt.CarpetGlow);
        obj.AddComponent<HilightUI>();
        obj.AddComponent<SlotCarpet>();
        return obj;
    }

    // Idle: a plain bay. Up: the bay lights up under a van with a small lift. Down: it dims as the van leaves, then rests.
    private static AnimatorController CarpetAnimation(RectTransform rect, Image image)
    {
        const float idle = 0.8f, down = 0.66f;
        // Blue runs 4% ahead for a cool tint and is capped at 1: shade 0.8 gives blue 0.832, while
        // shade 1 would give 1.04 and stays at 1.
        void Shade(float v) => image.Color = new Color(v, v, Math.Min(1f, v * 1.04f), 1f);
        void Scale(float v) => rect.LocalScale = new Vector3(v, v, 1f);
        var idleClip = new AnimationClip("Idle", 0f).Track(Shade, (0f, idle)).Track(Scale, (0f, 1f));
        // Ends at shade 1 and scale 1, exactly where Down starts, and Down ends at Idle's values;
        // change an end key and its neighbour together or the bay will jump.
        var upClip = new AnimationClip("Up", 0.24f)
            .Track(Shade, (0f, idle), (0.12f, 1f), (0.24f, 1f))
            .Track(Scale, (0f, 1f), (0.1f, 1.05f), (0.24f, 1f));
        var downClip = new AnimationClip("Down", 0.4f)
            .Track(Shade, (0f, 1f), (0.12f, down), (0.4f, idle))
            .Track(Scale, (0f, 1f), (0.12f, 0.95f), (0.4f, 1f));
        // The clips write to this one rect and image through closures, so a controller cannot be
        // shared between carpets.
        var c = new AnimatorController().Parameter(SlotCarpet.LiftState, AnimatorParameterType.Int);
        c.AddState("Idle", idleClip);
        c.AddState("Up", upClip);
        c.AddState("Down", downClip);
        // Transitions start from any state, so Up can follow Down directly without passing through
        // Idle.
        c.AddAnyStateTransition("Idle").WhenInt(SlotCarpet.LiftState, (int)SlotCarpetAniType.Idle);
        c.AddAnyStateTransition("Up").WhenInt(SlotCarpet.LiftState, (int)SlotCarpetAniType.Up);
        c.AddAnyStateTransition("Down").WhenInt(SlotCarpet.LiftState, (int)SlotCarpetAniType.Down);
        c.DefaultState = "Idle";
        return c;
    }

    public static SceneObject BuildBalloon(World world)
    {
        // The pivot is the string's foot, so the balloon swings from it like a pendulum.
        var obj = Root(world, BalloonSpawner.BalloonTemplate, new Vector2(220, 330), new Vector2(0.5f, 0f));
        var image = UiFactory.Image(obj.RectTransform!, Color.White, GarageArt.Balloon);
        // Only the balloon itself takes the finger, not its string hanging over the buttons below.
        var hit = UiFactory.Image(UiFactory.Rect(obj.Transform, "Balloon Hit", new Vector2(200, 210), new Vector2(0, 55)), Color.Clear, raycast: true);
        var caption = UiFactory.Text(obj.Transform, "Text_Balloon", "Free van!", 40, Color.White, new Vector2(180, 100), new Vector2(0, 90));
        caption.OutlineColor = Color.FromBytes(150, 30, 70);
        caption.OutlineWidth = 3f;
        caption.Overflow = TextOverflow.ShrinkToFit;
        caption.MinFontSize = 22;
        var video = UiFactory.Image(UiFactory.Rect(obj.Transform, "Balloon Video", new Vector2(60, 60), new Vector2(0, 4)), Color.White, GarageArt.VideoIcon);
        var pendulum = obj.AddComponent<PendulumChcker>();
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = hit;
        // The handler lives on the pendulum component, so that has to be added before the button
        // is wired.
        button.OnClick.AddListener(pendulum.OnClick_OpenBalloonBox);
        _ = video;
        return obj;
    }
}
