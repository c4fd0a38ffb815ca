using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Services.Social;

namespace Skidvale.Run;

/// <summary>Builds the menu's popups over its screen (the reward popup, then the exit confirmation) and hands them to the menu.</summary>
public static class MenuPopups
{
    public static EscapeUI Attach(MenuUI menu, Transform parent)
    {
        menu.rewardUI = RewardUiFactory.Build(parent);
        var escape = EscapeUiFactory.Build(parent);
        // The exit confirmation is the last of the panels the back key closes.
        var panels = new SceneObject[menu.extraPanelArray.Length + 1];
        menu.extraPanelArray.CopyTo(panels, 0);
        panels[^1] = escape.SceneObject;
        menu.extraPanelArray = panels;
        return escape;
    }
}
