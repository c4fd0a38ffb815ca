/*
 * Stacks the settings rows in a scrolled content rectangle and builds the controls inside them.
 * Every row comes from Add, which places it at a running offset, moves the offset on and resizes
 * the content, so the order of calls is the order on screen. AddLabelled puts pictogram and
 * caption on the left half, and the volume and switch rows put their control on the right. The
 * methods attach the components that drive a control and hand them its parts; plain buttons take
 * their handler from the caller.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>
/// Lays the settings screen's rows top down in its scrolled content; each Add puts one row under the last and
/// grows the content, so a new setting is one more call.
/// </summary>
public sealed class SettingsRows
{
    public const float Width = 880f;
    public const float RowHeight = 120f;
    public const float Gap = 12f;
    public static readonly Color IconDisc = Color.FromBytes(110, 120, 200);

    private readonly RectTransform content;
    /// <summary>
    /// The top edge of the next row, measured down from the content's top. It starts at one Gap so
    /// the first row does not touch the edge.
    /// </summary>
    private float top = Gap;

    public SettingsRows(RectTransform content) => this.content = content;

    public RectTransform Content => content;

    /// <summary>Space used so far.</summary>
    public float Height => top;

    /// <summary>An empty row of <paramref name="height"/>, the base of every other kind.</summary>
    public RectTransform Add(string name, float height)
    {
        // The first row of 190 is placed at 12, then top becomes 12 + 190 + 12 = 214, and the next
        // row begins there. The content takes this height too, so it always ends one Gap below the
        // last row and the list can scroll to it. Its width is left alone.
        var row = ScreenLists.Row(content, name, Width, height, top);
        top += height + Gap;
        content.SizeDelta = new Vector2(content.SizeDelta.X, top);
        return row;
    }

    /// <summary>A section caption.</summary>
    public Text AddCaption(string key, string english)
    {
        // The text is 40 narrower than the row, so it starts 20 in from the left edge.
        var row = Add(key + " Row", 70f);
        var t = UiFactory.Text(row, key, english, 40, PopupShell.Soft, new Vector2(Width - 40f, 64), alignment: TextAnchor.MiddleLeft);
        t.Overflow = TextOverflow.ShrinkToFit;
        return t;
    }

    /// <summary>A row with a round pictogram and a caption on the left; the control goes on the right.</summary>
    public (RectTransform Row, Image Icon) AddLabelled(string key, string english, Sprite icon)
    {
        var row = Add(key + " Row", RowHeight);
        UiFactory.Image(row, Color.FromBytes(244, 238, 236), SpriteFactory.RoundedRect(36));
        // Positions count from the row's centre, whose left edge is -440. The disc is centred at
        // -375 and the label at -165, spanning -315 to -15, so controls placed right of 0 stay
        // clear of the text.
        var disc = UiFactory.Image(UiFactory.Rect(row, key + " Disc", new Vector2(90, 90), new Vector2(-Width / 2f + 65f, 0)), IconDisc, SpriteFactory.Circle(90));
        var image = UiFactory.Image(UiFactory.Rect(disc.Transform, key + " Icon", new Vector2(58, 58)), Color.White, icon);
        var label = UiFactory.Text(row, key, english, 44, GeneralUiColors.CardInk, new Vector2(300, 90), new Vector2(-Width / 2f + 275f, 0), TextAnchor.MiddleLeft);
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 24;
        return (row, image);
    }

    /// <summary>A volume slider row bound to its settings key.</summary>
    public ChangeSlider AddVolume(string key, string english, ChangeSliderType type, Sprite on, Sprite off)
    {
        // The key only names the objects and the caption; which volume the row changes is decided
        // by type.
        var (row, icon) = AddLabelled(key, english, on);
        var area = UiFactory.Rect(row, key + " Slider", new Vector2(400, 80), new Vector2(200, 0));
        // Invisible, but it takes presses over the full 80 of height, where the visible track is
        // only 24 high.
        UiFactory.Image(area, new Color(1f, 1f, 1f, 0f), raycast: true);
        var track = UiFactory.Image(UiFactory.Rect(area, key + " Track", new Vector2(400, 24)), MissionPanelFactory.Track, SpriteFactory.Pill(24));
        // Zero size with anchors from corner to corner makes the fill follow the track's size.
        var fillRect = UiFactory.Rect(track.Transform, key + " Fill", Vector2.Zero, anchorMin: Vector2.Zero, anchorMax: new Vector2(1f, 1f));
        UiFactory.Image(fillRect, MissionPanelFactory.Bar, SpriteFactory.Pill(24));
        var handleArea = UiFactory.Fill(area, key + " Handle Area");
        var handle = UiFactory.Rect(handleArea, key + " Handle", new Vector2(64, 64), anchorMin: new Vector2(1f, 0.5f));
        UiFactory.Image(UiFactory.Rect(handle, key + " Handle Shadow", new Vector2(72, 72), new Vector2(0, -4)), new Color(0f, 0f, 0f, 0.2f), SpriteFactory.Circle(72));
        UiFactory.Image(handle, Color.White, SpriteFactory.Circle(64));
        var slider = area.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fillRect;
            s.HandleRect = handle;
            s.MinValue = 0f;
            s.MaxValue = 1f;
        });
        // Sits on the same object as the slider and gets both pictures, so it can change the row's
        // pictogram along with the volume. The row is built showing the "on" picture.
        return area.SceneObject.AddComponent<ChangeSlider>(c =>
        {
            c.type = type;
            c.slider = slider;
            c.icon = icon;
            c.iconSprites = new AbleSprite { enable = on, disable = off };
        });
    }

    /// <summary>An on/off switch row; its button and pictures are the caller's to bind.</summary>
    public (Button Button, Image Switch, Image Icon) AddSwitch(string key, string english, Sprite icon)
    {
        var (row, image) = AddLabelled(key, english, icon);
        // The handler is empty on purpose: the component the caller adds receives the Button and
        // gives it its action. The picture likewise starts as SwitchOn whatever the setting is,
        // until that component changes it.
        var button = UiFactory.Button(row, key + " Switch", "", new Vector2(170, 100), new Color(1f, 1f, 1f, 0f), static () => { }, new Vector2(Width / 2f - 110f, 0));
        var picture = UiFactory.Image(UiFactory.Rect(button.Transform, key + " Switch Picture", new Vector2(170, 170)), Color.White, MenuIconArt.SwitchOn);
        return (button, picture, image);
    }

    /// <summary>The haptic switch.</summary>
    public AcceptButton AddVibration(string key, string english)
    {
        var (button, picture, icon) = AddSwitch(key, english, MenuIconArt.Vibration);
        return button.SceneObject.AddComponent<AcceptButton>(b =>
        {
            b.type = AcceptButtonType.Haptic;
            b.button = button;
            b.buttonImage = picture;
            b.buttonSprites = new AbleSprite { enable = MenuIconArt.SwitchOn, disable = MenuIconArt.SwitchOff };
            // The row's pictogram is handed over as well, with its own pair of sprites, so both it
            // and the switch can show the state.
            b.icon = icon;
            b.iconSprites = new AbleSprite { enable = MenuIconArt.Vibration, disable = MenuIconArt.VibrationOff };
        });
    }

    /// <summary>A switch row for one of the desktop choices (background sound, text size, a calm screen).</summary>
    public DesktopSwitch AddDesktopSwitch(string key, string english, Sprite icon, DesktopSwitchType type)
    {
        // The pictogram is dropped here, so it stays the same in both states and only the switch
        // picture is handed on.
        var (button, picture, _) = AddSwitch(key, english, icon);
        return button.SceneObject.AddComponent<DesktopSwitch>(s =>
        {
            s.type = type;
            s.button = button;
            s.buttonImage = picture;
            s.buttonSprites = new AbleSprite { enable = MenuIconArt.SwitchOn, disable = MenuIconArt.SwitchOff };
        });
    }

    /// <summary>A row of round pictogram buttons with captions, spread evenly (the screen's main services).</summary>
    public void AddRoundButtons(params (string Key, string English, Sprite Icon, Color Color, System.Action OnClick)[] buttons)
    {
        var row = Add("Round Buttons", 190f);
        // Each button is centred in an equal share of the row. Three buttons get a step of 293.3
        // and centres at about -293, 0 and 293. An empty list leaves a blank row, as the loop
        // never uses the step.
        var step = Width / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var group = PopupShell.RoundButton(row, b.Key, b.English, b.Icon, b.Color, new Vector2(-Width / 2f + step * (i + 0.5f), 20f), b.OnClick, 120f);
            // RoundButton makes a white outlined caption of a fixed width. Here it is recoloured
            // to the card's ink, loses its outline and is fitted to the step less 10, so
            // neighbours cannot overlap. If no caption is found, the button stays as built.
            var label = group.SceneObject.Transform.Find(b.Key)?.SceneObject.GetComponent<Text>();
            if (label == null) continue;
            label.Color = GeneralUiColors.CardInk;
            label.OutlineWidth = 0f;
            label.RectTransform.SizeDelta = new Vector2(step - 10f, 56f);
            label.SceneObject.AddComponent<FontSizeCap>(c => c.max = 40);
        }
    }

    /// <summary>One button across the row, with a pictogram and a label.</summary>
    public void AddWideButton((string Key, string English, Sprite Icon, Color Color, System.Action OnClick) b)
    {
        var row = Add(b.Key + " Wide", RowHeight);
        PairButton(row, b, 0f, Width - 10f);
    }

    /// <summary>A row of two buttons side by side, each with a pictogram and a label.</summary>
    public void AddButtonPair((string Key, string English, Sprite Icon, Color Color, System.Action OnClick) left,
        (string Key, string English, Sprite Icon, Color Color, System.Action OnClick) right)
    {
        var row = Add(left.Key + " Pair", RowHeight);
        // Each button is 430 wide and centred at -225 or 225, so the outer edges meet the row's
        // edges and 20 stays free in the middle.
        PairButton(row, left, -Width / 4f - 5f);
        PairButton(row, right, Width / 4f + 5f);
    }

    private static void PairButton(RectTransform row, (string Key, string English, Sprite Icon, Color Color, System.Action OnClick) b, float x,
        float width = Width / 2f - 10f)
    {
        var size = new Vector2(width, RowHeight - 10f);
        var button = UiFactory.Button(row, b.Key + " Button", b.English, size, b.Color, b.OnClick, new Vector2(x, 0), 40, labelName: b.Key);
        var label = button.GetComponentInChildren<Text>(true)!;
        // Makes room for the pictogram on the left. In a 430 wide button the label spans -115 to
        // 195 and the icon -191 to -129, leaving 14 between them. Both are worked out from the
        // width, so the wide button keeps the same margins.
        label.RectTransform.SizeDelta = new Vector2(size.X - 120f, size.Y - 16f);
        label.RectTransform.AnchoredPosition = new Vector2(40f, 0);
        PopupShell.ShrinkLabel(button, 22);
        label.SceneObject.AddComponent<FontSizeCap>(c => c.max = 46);
        UiFactory.Image(UiFactory.Rect(button.Transform, b.Key + " Icon", new Vector2(62, 62), new Vector2(-size.X / 2f + 55f, 0)), Color.White, b.Icon);
    }
}
