using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Progression;
using Skidvale.Ui.General;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>The garage scene.</summary>
public static class InventoryScene
{
    public static void Build(World world)
    {
        GameManager.Instance.gameStep = GameStep.InventoryMenu;
        var canvas = InterimScreen.Build(world, "Inventory", Color.FromBytes(120, 92, 190),
            "Text_Interim_Garage_Title", "Garage", "Text_Interim_Garage_Body",
            "Your garage is being built.\nYour progress is saved and waits for you here.",
            new InterimScreen.Action("Text_Drive", "Drive", Color.FromBytes(255, 138, 61), () => SceneLoader.Load(SceneType.Game)),
            new InterimScreen.Action("Text_Tutorial", "Tutorial", Color.FromBytes(80, 180, 140), () => SceneLoader.Load(SceneType.TutorialGame)),
            new InterimScreen.Action("Text_Shop", "Shop", Color.FromBytes(110, 120, 200), () => GeneralUI.Instance.AlertAppear(GeneralUIType.Alert_ComingSoon)));
        // The header shows the player's level, coins and gems with their unit words.
        UserInfoUiFactory.Build(canvas.RectTransform);
        canvas.SceneObject.AddComponent<AutoplayHop>();
    }
}
