using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>The driving scene.</summary>
public static class GameScene
{
    public static void Build(World world)
    {
        GameManager.Instance.gameStep = GameStep.Menu;
        InterimScreen.Build(world, "Game", Color.FromBytes(96, 170, 230),
            "Text_Interim_Road_Title", "Drift road", "Text_Interim_Road_Body",
            "The road crews are still laying the asphalt.\nThe drift road opens in the next update.",
            new InterimScreen.Action("Text_Garage", "Garage", Color.FromBytes(255, 138, 61), () => SceneLoader.Load(SceneType.Inventory)));
    }
}
