using System.Numerics;
using Skidvale.Content.Collection;
using Skidvale.Content.Garage;
using Skidvale.Content.Menu;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Garage;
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
/// The garage scene: the room, the van in use on its turntable, the merge board with its buy buttons, the box and
/// balloon spawners, the header and side panels of the garage menu, and the garage's popups.
/// </summary>
public static class InventoryScene
{
    public static readonly Color Sky = Color.FromBytes(120, 92, 190);
    public static readonly Color Drive = Color.FromBytes(255, 138, 61);
    private static readonly Color SideBack = new(0.07f, 0.08f, 0.2f, 0.45f);

    public static void Build(World world)
    {
        GameManager.Instance.gameStep = GameStep.InventoryMenu;
        var canvas = UiFactory.Canvas(world, "Inventory Canvas");
        var root = canvas.RectTransform;
        var pool = new SceneObject(world, "Object Pooling UI", ui: true);
        pool.Transform.SetParent(root, false);
        pool.AddComponent<ObjectPoolingUI>(p => p.poolingObjects = GarageTemplates.PoolEntries());
        var pool3D = new SceneObject(world, "Object Pooling").AddComponent<ObjectPooling>(p => p.poolingObjects = GarageCollection.ModelPoolEntries());

        // The showcase's van on its turntable, in front of the 3D back wall; the room's floor and the board over it.
        var stage = ShowcaseFactory.BuildStage(world, pool3D);
        ShowcaseBackdrop.Build(stage.Camera.GetComponent<Camera>()!, GarageBackdrop.Horizon, GarageBackdrop.WallPicture());
        GarageBackdrop.Build(root);
        MenuUI? menu = null;
        GarageShowcase.Build(root, () => menu?.OnClick_SceneLoad((int)SceneType.Game));
        var openUI = ShowcaseFactory.BuildPanel(root, stage.Select, GarageShowcase.StandAt.Y, GarageCollection.PanelY, GarageShowcase.SelectAt);
        var balloonLayer = UiFactory.Rect(root, "Balloon Layer", new Vector2(10, 10), anchorMin: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        // The balloon floats over the turntable, under the van name panel and clear of the arrows as it swings.
        balloonLayer.AnchoredPosition = new Vector2(160, 1090 - Canvas.ReferenceHeight * 0.6f);

        // Rests at 0 against the top edge; the menu slides it down into place and back up when leaving.
        var top = UiFactory.Rect(root, "Menu Top", new Vector2(0, 220), Vector2.Zero,
            anchorMin: new Vector2(0f, 1f), anchorMax: new Vector2(1f, 1f), pivot: new Vector2(0.5f, 1f));
        var header = UserInfoUiFactory.Build(top);

        // Each side panel waits just off its edge; the menu slides it 330 units in.
        var (left, leftCard) = SidePanel(root, "Panel Left", pivotX: 1f, anchorX: 0f);
        SideButton(leftCard, "Text_Tutorial", "Tutorial", IconArt.LevelStar, Color.FromBytes(80, 180, 140), OpenTutorial);
        var (right, rightCard) = SidePanel(root, "Panel Right", pivotX: 0f, anchorX: 1f);
        DailyMenu.Parts? daily = null;
        SideButton(rightCard, "Text_Shop", "Shop", IconArt.Gem, Color.FromBytes(110, 120, 200), () => daily?.OpenShop());

        var merge = GarageBoard.Build(root);
        GarageBoard.BuildButtons(root, merge);
        // The board goes after the buttons so a carried van passes over them.
        merge.Transform.Parent!.SetAsLastSibling();

        var store = CarStoreFactory.Build(root);
        merge.buyButtonPanel.Panel = store.SceneObject;
        merge.userLvUpUI = GaragePopupsFactory.BuildLevelUp(root).SceneObject;

        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        menu = canvas.SceneObject.AddComponent<MenuUI>(m =>
        {
            m.userInfoUI = header;
            m.top = top;
            m.panelLeft = left.SceneObject;
            m.panelRight = right.SceneObject;
            m.menuGroup = group;
        });
        var offlineLarge = GaragePopupsFactory.BuildOfflineReward(root);
        var offlineSmall = GaragePopupsFactory.BuildOfflinePopUp(root);
        MenuPopups.Attach(menu, root);
        daily = DailyMenu.Attach(menu, root, root, GarageDaily);
        merge.ratingUI = daily.Rating;

        var manager = new SceneObject(world, "Inventory Manager");
        manager.AddComponent<InventoryManager>(i =>
        {
            i.mergeUI = merge;
            i.offlineRewardUI = offlineLarge;
            i.offlinePopUpUI = offlineSmall;
        });
        new SceneObject(world, "Box Spawner").AddComponent<BoxSpawner>();
        new SceneObject(world, "Balloon Spawner").AddComponent<BalloonSpawner>(b => b.spawnTr = balloonLayer);
        var unlock = UnlockViewFactory.Build(world, pool3D);
        unlock.Manager.onClosed = merge.CheckUserLvUp;
        new SceneObject(world, "Camera Adapter").AddComponent<CameraAdapterInventory>(a =>
        {
            a.mainViewer.camera = stage.Camera;
            a.mainViewer.light = stage.Light;
            a.mainViewer.canvas = canvas.SceneObject;
            a.unlockViewer.camera = unlock.Camera;
            a.unlockViewer.light = unlock.Light;
            a.unlockViewer.canvas = unlock.Canvas;
        });
        GarageCollection.AttachTutorial(root, merge, openUI);

        var texts = canvas.SceneObject.AddComponent<LanguageContainer>();
        texts.CollectFrom(canvas.SceneObject);
        // The new-van view's title and button live on its own canvas.
        texts.CollectFrom(unlock.Canvas);
        canvas.SceneObject.AddComponent<AutoplayHop>();
    }

    // Icon buttons under the showcase arrows, clear of the board and the showcase buttons.
    private static readonly DailyMenu.Layout GarageDaily = new(null, new Vector2(-450, 222), null, new Vector2(450, 222), 110f, Captions: false);

    private static void OpenTutorial()
    {
        AudioManager.Existing?.Play(AudioType.SoundEffect_Two, MenuUI.ClickClip, false);
        SceneLoader.Load(SceneType.TutorialGame);
    }

    /// <summary>The slid panel; its card keeps a gap to the van name panel, which stands right where the slide ends.</summary>
    private static (RectTransform Panel, RectTransform Card) SidePanel(RectTransform root, string name, float pivotX, float anchorX)
    {
        var rect = UiFactory.Rect(root, name, new Vector2(SideWidth, 250), new Vector2(0, 1430),
            anchorMin: new Vector2(anchorX, 0f), pivot: new Vector2(pivotX, 0f));
        var outward = (0.5f - pivotX) * SideGap;
        var card = UiFactory.Rect(rect, name + " Card", new Vector2(SideWidth - SideGap, 250), new Vector2(outward, 0));
        UiFactory.Image(card, SideBack, SpriteFactory.RoundedRect(48));
        return (rect, card);
    }

    private const float SideWidth = 250f;
    private const float SideGap = 26f;

    private static void SideButton(RectTransform panel, string key, string english, Sprite icon, Color color, System.Action onClick)
    {
        var button = UiFactory.Button(panel, key + " Side Button", "", new Vector2(150, 150), color, onClick, new Vector2(0, 34));
        var disc = button.SceneObject.GetComponent<Image>()!;
        disc.Sprite = SpriteFactory.Circle(150);
        disc.Type = ImageType.Simple;
        UiFactory.Image(UiFactory.Rect(button.Transform, key + " Icon", new Vector2(104, 104)), Color.White, icon);
        var label = UiFactory.Text(panel, key, english, 42, Color.White, new Vector2(SideWidth - SideGap - 16, 60), new Vector2(0, -82));
        label.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        label.Overflow = TextOverflow.ShrinkToFit;
        label.MinFontSize = 24;
    }
}
