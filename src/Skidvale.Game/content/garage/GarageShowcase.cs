using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Garage;

/// <summary>The button under the showcase's turntable that drives the van in use.</summary>
public static class GarageShowcase
{
    /// <summary>Where the turntable stands, from the screen's centre; the 3D showcase frames its van here.</summary>
    public static readonly Vector2 StandAt = new(0, 370);

    /// <summary>The drive button and, beside it, the showcase's select / in use / locked button.</summary>
    public static readonly Vector2 DriveAt = new(165, 180);
    public static readonly Vector2 SelectAt = new(-165, 180);

    public static void Build(RectTransform root, Action drive)
    {
        var button = UiFactory.Button(root, "Text_Drive Button", "Drive", new Vector2(290, 104), InventorySceneColors.Drive, drive,
            DriveAt, 56, labelName: "Text_Drive");
        button.SceneObject.GetComponent<Image>()!.Color = InventorySceneColors.Drive;
        // The keys start on Drive: the one button that leaves the garage for the road.
        button.IsMainButton = true;
        UiFactory.Image(UiFactory.Rect(root, "Drive Shadow", new Vector2(320, 134), DriveAt + new Vector2(0, -10)),
            new Color(0.05f, 0.02f, 0.15f, 0.35f), SpriteFactory.Shadow(50, 18)).Transform.SetSiblingIndex(button.Transform.GetSiblingIndex());
    }
}

/// <summary>The garage's accent colours shared by its builders.</summary>
public static class InventorySceneColors
{
    public static readonly Color Drive = Color.FromBytes(255, 138, 61);
}
