using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Scenes;

/// <summary>
/// The garage scene. Until the merge garage is in, its card says so; around it the garage menu is real: the
/// header and the side panels slide in, Drive leaves for the road, the back key asks before quitting.
/// </summary>
public static class InventoryScene
{
    public static readonly Color Sky = Color.FromBytes(120, 92, 190);
    public static readonly Color Drive = Color.FromBytes(255, 138, 61);
    private static readonly Color SideBack = new(0.07f, 0.08f, 0.2f, 0.45f);

    public static void Build(World world)
    {
        GameManager.Instance.gameStep = GameStep.InventoryMenu;
        MenuUI? menu = null;
        var canvas = InterimScreen.Build(world, "Inventory", Sky,
            "Text_Interim_Garage_Title", "Garage", "Text_Interim_Garage_Body",
            "Your garage is being built.\nYour progress is saved and waits for you here.",
            new InterimScreen.Action("Text_Drive", "Drive", Drive, () => menu?.OnClick_SceneLoad((int)SceneType.Game)));
        var root = canvas.RectTransform;

        // Rests at 0 against the top edge; the menu slides it down into place and back up when leaving.
        var top = UiFactory.Rect(root, "Menu Top", new Vector2(0, 220), Vector2.Zero,
            anchorMin: new Vector2(0f, 1f), anchorMax: new Vector2(1f, 1f), pivot: new Vector2(0.5f, 1f));
        var header = UserInfoUiFactory.Build(top);

        // Each side panel waits just off its edge; the menu slides it 330 units in.
        var left = SidePanel(root, "Panel Left", pivotX: 1f, anchorX: 0f);
        SideButton(left, "Text_Tutorial", "Tutorial", IconArt.LevelStar, Color.FromBytes(80, 180, 140), OpenTutorial);
        var right = SidePanel(root, "Panel Right", pivotX: 0f, anchorX: 1f);
        SideButton(right, "Text_Shop", "Shop", IconArt.Gem, Color.FromBytes(110, 120, 200),
            static () => GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_ComingSoon));

        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        menu = canvas.SceneObject.AddComponent<MenuUI>(m =>
        {
            m.userInfoUI = header;
            m.top = top;
            m.panelLeft = left.SceneObject;
            m.panelRight = right.SceneObject;
            m.menuGroup = group;
        });
        MenuPopups.Attach(menu, root);
        canvas.SceneObject.GetComponent<LanguageContainer>()!.CollectFrom(canvas.SceneObject);
        canvas.SceneObject.AddComponent<AutoplayHop>();
    }

    private static void OpenTutorial()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, MenuUI.ClickClip, false);
        SceneLoader.Load(SceneType.TutorialGame);
    }

    private static RectTransform SidePanel(RectTransform root, string name, float pivotX, float anchorX)
    {
        var rect = UiFactory.Rect(root, name, new Vector2(290, 300), new Vector2(0, 30),
            anchorMin: new Vector2(anchorX, 0f), pivot: new Vector2(pivotX, 0f));
        UiFactory.Image(rect, SideBack, SpriteFactory.RoundedRect(48));
        return rect;
    }

    private static void SideButton(RectTransform panel, string key, string english, Sprite icon, Color color, System.Action onClick)
    {
        var button = UiFactory.Button(panel, key + " Side Button", "", new Vector2(190, 190), color, onClick, new Vector2(0, 40));
        var disc = button.SceneObject.GetComponent<Image>()!;
        disc.Sprite = SpriteFactory.Circle(190);
        disc.Type = ImageType.Simple;
        UiFactory.Image(UiFactory.Rect(button.Transform, key + " Icon", new Vector2(130, 130)), Color.White, icon);
        var label = UiFactory.Text(panel, key, english, 46, Color.White, new Vector2(260, 70), new Vector2(0, -95));
        label.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 26;
    }
}
