namespace Skidvale.Core;

/// <summary>The four scenes; the value is also the scene's position in the scene list.</summary>
public enum SceneType
{
    Loading = 0,
    Game = 1,
    Inventory = 2,
    TutorialGame = 3,
}
