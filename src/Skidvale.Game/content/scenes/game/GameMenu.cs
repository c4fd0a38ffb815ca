/*
 * Builds the menu canvas shown before a run: a title strip with the user info header, a play
 * button and a garage button, both with soft shadows. Build puts them all under one full-screen
 * panel with a CanvasGroup, then adds MenuUI to the canvas object and passes it the strip, header,
 * group and camera controller. Button presses go straight to that MenuUI.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes.Game;

/// <summary>The menu over the waiting van: the title strip, a big play button and the way to the garage.</summary>
public static class GameMenu
{
    /// <summary>
    /// Play and Garage also colour the matching buttons on GameOverPanel's card.
    /// </summary>
    public static readonly Color Play = Color.FromBytes(255, 138, 61);
    public static readonly Color Garage = Color.FromBytes(120, 92, 190);

    /// <summary>The mission card under the title; shop and settings either side of the garage button.</summary>
    public static readonly Menu.DailyMenu.Layout DailyLayout = new(new Vector2(0, 405), null, new Vector2(-390, -770), new Vector2(390, -770));

    public static MenuUI Build(World world, CameraController camera, int sortOrder = 20)
    {
        var canvas = UiFactory.Canvas(world, "Menu Canvas", sortOrder);
        var root = canvas.RectTransform;
        // Strip, buttons and shadows hang under this group, so MenuUI can treat them as one
        // through menuGroup.
        var group = UiFactory.Fill(root, "Menu Panel").SceneObject.AddComponent<CanvasGroup>();
        var panel = group.SceneObject.RectTransform!;

        // Rests at 0 against the top edge; the menu slides it up and out when a choice is made.
        var top = UiFactory.Rect(panel, "Menu Top", new Vector2(1080, 460), Vector2.Zero,
            anchorMin: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var title = UiFactory.Text(top, "Menu Title", "SKIDVALE", 150, Color.White, new Vector2(1000, 200), new Vector2(0, -80));
        title.OutlineColor = GameHud.Ink;
        title.OutlineWidth = 10f;
        title.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        title.ShadowOffset = new Vector2(0f, -10f);

        var header = UserInfoUiFactory.Build(top);
        // Declared ahead of the buttons because their handlers capture it; it is filled in at the
        // end of the method, before a press can arrive.
        MenuUI? menu = null;
        var play = UiFactory.Button(panel, "Play Button", "PLAY", new Vector2(640, 200), Play, () => menu!.OnClick_PlayDriving(),
            new Vector2(0, -560), fontSize: 96, labelName: "Text_Play");
        play.IsMainButton = true;
        // Called after the button is built, since the shadow copies its name, size, position and
        // place among its siblings.
        AddShadow(panel, play.SceneObject.RectTransform!);
        var label = play.GetComponentInChildren<Text>()!;
        label.OutlineColor = new Color(0.55f, 0.22f, 0.05f);
        label.OutlineWidth = 6f;
        var garage = UiFactory.Button(panel, "Garage Button", "Garage", new Vector2(420, 130), Garage,
            () => menu!.OnClick_SceneLoad((int)SceneType.Inventory), new Vector2(0, -780), fontSize: 58, labelName: "Text_Garage");
        AddShadow(panel, garage.SceneObject.RectTransform!);

        menu = canvas.SceneObject.AddComponent<MenuUI>(m =>
        {
            m.top = top;
            m.userInfoUI = header;
            m.menuGroup = group;
            m.cameraController = camera;
        });
        return menu;
    }

    /// <summary>
    /// Lays a shadow 40 larger and 14 lower than the button. The play button, 640 by 200 at y -560,
    /// gets one of 680 by 240 at y -574. The shadow is a sibling and does not follow the button if
    /// that moves later.
    /// </summary>
    private static void AddShadow(RectTransform parent, RectTransform button)
    {
        var shadow = UiFactory.Image(UiFactory.Rect(parent, button.SceneObject.Name + " Shadow", button.SizeDelta + new Vector2(40, 40),
            button.AnchoredPosition + new Vector2(0, -14)), new Color(0f, 0f, 0f, 0.28f), SpriteFactory.Shadow(48, 20));
        // A new child comes last and would cover the button. Taking the button's index pushes the
        // button one place up, so it draws over its shadow.
        shadow.Transform.SetSiblingIndex(button.GetSiblingIndex());
    }
}
