/*
 * Assembles the scene objects and interface the showcase runs on, and wires them together.
 * BuildStage comes first: it sets the world's fog and ambient light, then creates the plinth,
 * turntable, light, camera and the SelectUI. BuildPanel takes that SelectUI, adds the arrows, the
 * info panel and the three state buttons, and fills in the references SelectUI still lacks.
 * Turntable and camera are both placed from ShowcasePositions.TurntableHeight, so the view is
 * framed alike whatever the screen type. The van models arrive later, through SelectUI.InitRorur.
 */
using System.Numerics;
using Skidvale.Content.Collection;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>
/// Builds the garage's showcase: the lit stage with its turntable and camera (the van stands in the upper part
/// of the screen, above the board), and the interface over it: the browse arrows and the info panel.
/// </summary>
public static class ShowcaseFactory
{
    public static readonly Color Sky = Color.FromBytes(120, 92, 190);
    public static readonly Color FloorColor = Color.FromBytes(92, 70, 160);
    public static readonly Color Select = GeneralUiColors.Accent;
    public static readonly Color InUse = Color.FromBytes(64, 186, 110);
    public static readonly Color Locked = Color.FromBytes(150, 154, 178);

    /// <summary>Where the camera stands and looks, from the turntable's centre.</summary>
    public static readonly Vector3 LensOffset = new(0f, 3.0f, -14.2f);
    /// <summary>
    /// Aims 1.4 below the turntable's centre, which lifts the van above the middle of the picture.
    /// </summary>
    public static readonly Vector3 LensAim = new(0f, -1.4f, 0f);

    public sealed record Stage(SelectUI Select, SceneObject Camera, SceneObject Light, InventoryGarage Turntable);

    /// <summary>
    /// Needs GameManager.Instance, whose screen type gives the height, and overwrites rendering
    /// settings that hold for the whole world.
    /// </summary>
    public static Stage BuildStage(World world, ObjectPooling? pool = null)
    {
        var settings = world.Rendering().Settings;
        settings.Fog = true;
        // The camera stands about 14.5 from the turntable's centre, so fog that starts at 40
        // leaves the van clear.
        settings.FogStart = 40f;
        settings.FogEnd = 80f;
        settings.FogColor = Sky;
        settings.AmbientColor = new Color(0.66f, 0.62f, 0.8f);
        settings.AmbientGroundColor = new Color(0.34f, 0.28f, 0.42f);

        var root = new SceneObject(world, "Showcase Stage");
        var height = ShowcasePositions.TurntableHeight(GameManager.Instance.GetScreenType());
        // Hangs from the root, not from the table, so it stays still while the deck above it
        // turns.
        Solid(world, root.Transform, "Turntable Plinth", StageMeshes.Plinth(), new Vector3(0f, height - StageMeshes.TableHeight, 0f));

        var table = new SceneObject(world, "Inventory Garage");
        table.Transform.SetParent(root.Transform, false);
        // The same height that InventoryGarage.SetActive writes later, so the table does not jump
        // when the showcase starts.
        table.Transform.Position = new Vector3(0f, height, 0f);
        Solid(world, table.Transform, "Turntable Deck", StageMeshes.Turntable(), Vector3.Zero);
        var turntable = table.AddComponent<InventoryGarage>();

        var light = new SceneObject(world, "Showcase Light");
        light.Transform.EulerAngles = new Vector3(40f, 28f, 0f);
        light.AddComponent<Light>(l => { l.Color = new Color(1f, 0.96f, 0.9f); l.Intensity = 0.9f; });

        var cam = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        var centre = new Vector3(0f, height, 0f);
        cam.Transform.Position = centre + LensOffset;
        // The turntable height cancels out, leaving a direction of 4.4 down over 14.2 forward, a
        // tilt of about 17 degrees.
        cam.Transform.Rotation = MathX.LookRotation(centre + LensAim - cam.Transform.Position);
        cam.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 30f;
            // Matches the fog colour, so whatever fades out melts into the background.
            c.BackgroundColor = Sky;
            c.NearClip = 0.1f;
            c.FarClip = 60f;
        });

        // The panel and the two arrows stay null until BuildPanel; SelectUI skips them while they
        // are.
        var select = root.AddComponent<SelectUI>(s =>
        {
            s.inventoryGarage = turntable;
            s.objectPooling = pool;
        });
        return new Stage(select, cam, light, turntable);
    }

    private static SceneObject Solid(World world, Transform parent, string name, Mesh mesh, Vector3 position)
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.Material = new Material(name, Color.White));
        return o;
    }

    /// <summary>The arrows either side of the van and the info panel under it, in the garage's interface.</summary>
    public static OpenUI BuildPanel(RectTransform parent, SelectUI select, float vanY, float panelY, Vector2 buttonAt)
    {
        select.beforeButton = Arrow(parent, "Showcase Before", new Vector2(-450, vanY), true, select.OnClick_BeforeRorurUI);
        select.nextButton = Arrow(parent, "Showcase Next", new Vector2(450, vanY), false, select.OnClick_NextRorurUI);

        // Narrow enough to stand between the garage's side panels.
        var panel = UiFactory.Rect(parent, "Open UI", new Vector2(420, 230), new Vector2(0, panelY));
        UiFactory.Image(UiFactory.Fill(panel, "Open UI Back"), new Color(0.08f, 0.05f, 0.22f, 0.5f), SpriteFactory.RoundedRect(44));
        var name = UiFactory.Text(panel, "Open UI Name", "", 70, Color.White, new Vector2(390, 84), new Vector2(0, 62));
        name.Overflow = TextOverflow.ShrinkToFit;
        name.MinFontSize = 36;
        name.Wrap = false;
        name.ShadowColor = new Color(0f, 0f, 0f, 0.3f);
        var ex = UiFactory.Text(panel, "Open UI Description", "", 36, new Color(1f, 1f, 1f, 0.85f), new Vector2(390, 120), new Vector2(0, -46));
        ex.Overflow = TextOverflow.ShrinkToFit;
        ex.MinFontSize = 22;

        var mark = UiFactory.Panel(panel, "Open UI Bonus", new Vector2(180, 50), Color.FromBytes(255, 196, 58), 25, new Vector2(0, 112));
        var markText = UiFactory.Text(mark.Transform, "Text_BonusMark", "BONUS", 36, GeneralUiColors.CardInk, new Vector2(160, 50));
        markText.Overflow = TextOverflow.ShrinkToFit;
        markText.MinFontSize = 20;

        // Declared before the buttons because their handlers capture the variable, while the
        // component needs the finished buttons; the handlers read it at click time, when it has
        // been set.
        OpenUI? open = null;
        // All three state buttons share one spot, so no more than one should be active at a time.
        var selectButton = StateButton(parent, buttonAt, "Text_Select", "Select", Select, null, () => open?.OnClick_Select());
        var inUse = StateButton(parent, buttonAt, "Text_InUse", "In use", InUse, CollectionArt.Check, () => open?.OnClick_InUse());
        var locked = StateButton(parent, buttonAt, "Text_Locked", "Locked", Locked, CollectionArt.Lock, () => open?.OnClick_Lock());

        open = panel.SceneObject.AddComponent<OpenUI>(o =>
        {
            o.bonusMark = mark.SceneObject;
            o.namePanel = panel.SceneObject;
            o.rorurName = name;
            o.rorurEx = ex;
            o.selectButton = selectButton;
            o.inUseButton = inUse;
            o.lockButton = locked;
        });
        // Leaves Select as the only visible state button until InitRorurUI first runs.
        mark.SceneObject.SetActive(false);
        inUse.SetActive(false);
        locked.SetActive(false);
        // Without this link SelectUI would still swap models but leave the panel's texts and
        // buttons unchanged, with no error.
        select.openUI = open;
        return open;
    }

    private static SceneObject StateButton(RectTransform parent, Vector2 at, string key, string english, Color color, Sprite? icon, Action onClick)
    {
        var button = UiFactory.Button(parent, key + " Button", english, new Vector2(290, 104), color, onClick, at, 52, labelName: key);
        // Relies on the button's first child being its label; a child without a Text there would
        // fail on the next line.
        var label = button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 26;
        label.Wrap = false;
        if (icon != null)
        {
            // Icon and label share the width of 290: the icon covers -128 to -72, and the label,
            // narrowed to 190 and moved 30 to the right, covers -65 to 125.
            UiFactory.Image(UiFactory.Rect(button.Transform, key + " Icon", new Vector2(56, 56), new Vector2(-100, 0)), Color.White, icon);
            label.RectTransform.SizeDelta = new Vector2(190, 90);
            label.RectTransform.AnchoredPosition = new Vector2(30, 0);
        }
        return button.SceneObject;
    }

    private static CanvasGroup Arrow(RectTransform parent, string name, Vector2 position, bool flip, Action onClick)
    {
        var button = UiFactory.Button(parent, name, "", new Vector2(130, 130), new Color(0.08f, 0.05f, 0.22f, 0.45f), onClick, position);
        var icon = UiFactory.Image(UiFactory.Rect(button.Transform, name + " Icon", new Vector2(80, 80)), Color.White, CollectionArt.Chevron);
        // A half turn lets one chevron serve both directions.
        if (flip) icon.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        // The group's Alpha fades button and icon together, which is how SelectUI.UpdateEnds dims
        // an end.
        return button.SceneObject.AddComponent<CanvasGroup>();
    }
}
