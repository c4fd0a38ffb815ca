/*
 * Assembles the tutorial scene in one pass and wires its objects to each other by hand. The game
 * manager must already exist, since its step and practice flag are set first. Road, van and dead
 * zone come next, because the land, shadow, camera and lesson manager are built from them. Touches
 * on the HUD then drive the van's tutorial drift handlers, while the lesson manager holds the
 * road, van and camera.
 */
using Skidvale.Cars;
using Skidvale.Content.Road;
using Skidvale.Content.Scenes.Game;
using Skidvale.Content.Scenes.Tutorial;
using Skidvale.Core;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Road;
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>The driving tutorial: a hand-laid lesson road with the van, the camera and the lesson cards.</summary>
public static class TutorialGameScene
{
    public static void Build(World world)
    {
        var manager = GameManager.Instance;
        manager.gameStep = GameStep.Menu;
        // A tutorial already done once can only be a practice drive: it pays nothing.
        if (GameSettings.ShowTutorialDriving != 0) manager.IsPratice = true;

        var pool = new SceneObject(world, "Object Pooling");
        pool.AddComponent<ObjectPooling>(p => p.poolingObjects = new List<ObjectPoolClass>
        {
            new(Scenery.Tree(), 16),
            new(Scenery.Cactus(), 4),
        });
        new SceneObject(world, "InGame Manager").AddComponent<InGameManager>();
        // The generator lays nothing on a tutorial; it still sets the first colour theme and the sky.
        new SceneObject(world, "Road Manager").AddComponent<RoadManager>();
        var road = TutorialRoad.Build(world);

        var car = CarFactory.Build(world);
        car.Transform.Position = GameScene.FirstStart;
        var deadZone = CarFactory.BuildDeadZone(world);
        // Land and shadow both take their height from the dead zone's position, so it must be in
        // place by now: at Y = -5 the land lies at -4.99 and the off-road shadow at -4.98.
        LandGround.Build(world, deadZone);
        VanShadow.Attach(world, car, deadZone);
        var floor = deadZone.GetComponent<BoxCollider>()!;
        // Only X and Z are widened; keeping Y leaves the catch plane's thickness as the factory
        // made it.
        floor.Size = new System.Numerics.Vector3(GameScene.DeadZoneCatchSize, floor.Size.Y, GameScene.DeadZoneCatchSize);

        var light = GameView.BuildLight(world);
        var camera = GameView.BuildCamera(world, car.Transform);

        var hud = GameHud.Build(world);
        // The skip button takes the pause button's corner; a lesson is paused already.
        if (hud.pauseButton != null) SceneObject.Destroy(hud.pauseButton);
        // Cleared as well as destroyed, so a null check on the HUD finds no button.
        hud.pauseButton = null;
        var touch = hud.touchScreen.GetComponent<TouchScreen>()!;
        touch.onTouchStart.AddListener(car.OnTutDriftStart);
        touch.onTouchEnd.AddListener(car.OnTutDriftEnd);

        var tutorialObject = new SceneObject(world, "Tutorial Manager");
        // Held inactive until its fields are set and the screens are built around it, so it first
        // becomes active fully wired.
        tutorialObject.SetActive(false);
        var tutorial = tutorialObject.AddComponent<TutorialManager>(t =>
        {
            t.TutDriftPoint = road;
            t.car = car;
            t.cameraController = camera;
        });
        var screens = TutorialScreens.Build(world, tutorial);
        tutorialObject.SetActive(true);

        var adapter = new SceneObject(world, "Camera Adapter");
        adapter.AddComponent<CameraAdapterInGame>(a =>
        {
            a.mainViewer.camera = camera.SceneObject;
            a.mainViewer.light = light;
            a.mainViewer.canvas = screens.SceneObject;
        });
        if (SkidvaleGame.Options.Autoplay)
            new SceneObject(world, "Autoplay").AddComponent<TutorialAutoplay>(a =>
            {
                a.manager = tutorial;
                a.touch = touch;
            });

        // Comes after the HUD and the lesson screens, as it collects from both finished trees.
        var texts = new SceneObject(world, "Language Container").AddComponent<LanguageContainer>();
        texts.CollectFrom(hud.SceneObject);
        texts.CollectFrom(screens.SceneObject);
    }
}
