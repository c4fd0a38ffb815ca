using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Garage;

/// <summary>The van in use on a lit turntable at the back of the garage, with the button that drives it.</summary>
public static class GarageShowcase
{
    public static readonly Vector2 StandAt = new(0, 370);

    public static void Build(RectTransform root, Action drive)
    {
        var show = UiFactory.Rect(root, "Showcase", new Vector2(600, 500), StandAt);
        UiFactory.Image(UiFactory.Rect(show, "Showcase Light", new Vector2(560, 540), new Vector2(0, 60)),
            new Color(1f, 0.95f, 0.8f, 0.55f), GarageArt.LightCone);
        UiFactory.Image(UiFactory.Rect(show, "Turntable", new Vector2(520, 150), new Vector2(0, -120)), Color.White, GarageArt.Turntable);
        UiFactory.Image(UiFactory.Rect(show, "Van Shadow", new Vector2(380, 70), new Vector2(0, -96)), new Color(0.08f, 0.04f, 0.2f, 0.5f), GarageArt.SoftShadow);
        var van = UiFactory.Image(UiFactory.Rect(show, "Van In Use", new Vector2(440, 330), new Vector2(0, 40)), Color.White);
        van.PreserveAspect = true;
        show.SceneObject.AddComponent<ShowcaseStand>(s => s.picture = van);

        var button = UiFactory.Button(root, "Text_Drive Button", "Drive", new Vector2(380, 104), InventorySceneColors.Drive, drive,
            StandAt + new Vector2(0, -190), 56, labelName: "Text_Drive");
        button.SceneObject.GetComponent<Image>()!.Color = InventorySceneColors.Drive;
        // The keys start on Drive: the one button that leaves the garage for the road.
        button.IsMainButton = true;
        UiFactory.Image(UiFactory.Rect(root, "Drive Shadow", new Vector2(410, 134), StandAt + new Vector2(0, -200)),
            new Color(0.05f, 0.02f, 0.15f, 0.35f), SpriteFactory.Shadow(50, 18)).Transform.SetSiblingIndex(button.Transform.GetSiblingIndex());
        _ = MenuUI.ClickClip;
    }
}

/// <summary>The garage's accent colours shared by its builders.</summary>
public static class InventorySceneColors
{
    public static readonly Color Drive = Color.FromBytes(255, 138, 61);
}
