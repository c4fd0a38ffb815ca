using System.Numerics;
using Skidvale.Cars;
using Skidvale.Content.Menu;
using Skidvale.Content.Road;
using Skidvale.Content.Scenes.Game;
using Skidvale.Content.Ui;
using Skidvale.Core;
using Skidvale.Localisation;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>The driving scene: the road, the van, the camera, the display and the menu over the waiting van.</summary>
public static class GameScene
{
    public static readonly Vector3 FirstStart = new(0f, 0.03f, 0f);

    /// <summary>Side of the dead zone's solid part: wider than any fall from the fastest road.</summary>
    public const float DeadZoneCatchSize = 80f;

    public static void Build(World world)
    {
        GameManager.Instance.gameStep = GameStep.Menu;

        // The pool comes first: the run controller publishes it when it wakes, and the road takes its pieces from it.
        var pool = new SceneObject(world, "Object Pooling");
        pool.AddComponent<ObjectPooling>(p => p.poolingObjects = RoadContent.PoolEntries());
        new SceneObject(world, "InGame Manager").AddComponent<InGameManager>();

        new SceneObject(world, RoadManager.RoadGroupName);
        var road = new SceneObject(world, "Road Manager");
        road.SetActive(false);
        // The sensor rides one cell ahead of the generator's cursor.
        var sensor = new SceneObject(world, "Ray Sensor");
        sensor.Transform.SetParent(road.Transform, false);
        sensor.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        road.AddComponent<RoadManager>();
        road.SetActive(true);

        var car = CarFactory.Build(world);
        // The first run starts on the start piece, two straights before the first corner, so the player has time
        // to see the road before the first drift (a continue puts the van back further on, on a fresh straight).
        car.Transform.Position = FirstStart;
        // The plane the wreck lands on carries the land, which takes each theme's colour with the sky.
        var deadZone = CarFactory.BuildDeadZone(world);
        LandGround.Build(world, deadZone);
        VanShadow.Attach(world, car, deadZone);
        // The plane follows the van, so its solid part only has to catch a van falling near it; a plane-sized
        // collider would make every physics step search the whole grid around it.
        var floor = deadZone.GetComponent<BoxCollider>()!;
        floor.Size = new Vector3(DeadZoneCatchSize, floor.Size.Y, DeadZoneCatchSize);

        var light = GameView.BuildLight(world);
        var camera = GameView.BuildCamera(world, car.Transform);

        var hud = GameHud.Build(world);
        var menu = GameMenu.Build(world, camera);
        MenuPopups.Attach(menu, menu.SceneObject.Transform);
        DailyMenu.Attach(menu, menu.menuGroup!.SceneObject.RectTransform!, menu.SceneObject.Transform, GameMenu.DailyLayout);
        var end = UiFactory.Canvas(world, "End Canvas", 30);
        ContinueScreen.Build(end.RectTransform, menu.OnClick_PlayDriving);
        ResultScreen.Build(end.RectTransform);
        DriveWith(world, car, hud, menu);

        var adapter = new SceneObject(world, "Camera Adapter");
        adapter.AddComponent<CameraAdapterInGame>(a =>
        {
            a.mainViewer.camera = camera.SceneObject;
            a.mainViewer.light = light;
            a.mainViewer.canvas = menu.SceneObject;
        });

        var texts = new SceneObject(world, "Language Container").AddComponent<LanguageContainer>();
        texts.CollectFrom(hud.SceneObject);
        texts.CollectFrom(menu.SceneObject);
        texts.CollectFrom(end.SceneObject);
    }

    /// <summary>The player's finger drives the van; with the self-playing driver the finger stays off and play is pressed for it.</summary>
    private static void DriveWith(World world, Car car, InGameUI hud, MenuUI menu)
    {
        var touch = hud.touchScreen.GetComponent<TouchScreen>()!;
        if (!SkidvaleGame.Options.Autoplay)
        {
            touch.onTouchStart.AddListener(car.OnDriftStart);
            touch.onTouching.AddListener(car.OnTouching);
            touch.onTouchEnd.AddListener(car.OnDriftEnd);
            return;
        }
        var driver = new SceneObject(world, "Autoplay");
        driver.AddComponent<AutoplayDriver>(d =>
        {
            d.car = car;
            d.Style = SkidvaleGame.Options.Driver;
        });
        driver.AddComponent<AutoplayStarter>(s => s.menu = menu);
    }
}
