using Skidvale.Core;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Content.Scenes;

/// <summary>The driving tutorial scene.</summary>
public static class TutorialGameScene
{
    public static void Build(World world)
    {
        InterimScreen.Build(world, "TutorialGame", Color.FromBytes(64, 160, 150),
            "Text_Tutorial", "Tutorial", "Text_Interim_Tutorial_Body",
            "Hold to drift round a corner, let go to straighten out.\nThe practice track opens in the next update.",
            new InterimScreen.Action("Text_Garage", "Garage", Color.FromBytes(255, 138, 61), () => SceneLoader.Load(SceneType.Inventory)));
    }
}
