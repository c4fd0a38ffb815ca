using System.Collections;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;

namespace Skidvale.Content.Scenes.Game;

/// <summary>With the self-playing driver: presses the menu's play button once the menu has been seen.</summary>
public sealed class AutoplayStarter : Component
{
    public MenuUI menu = null!;
    public float delay = 1.2f;

    protected override void Start() => StartTask(PressPlay());

    private IEnumerator PressPlay()
    {
        yield return new WaitSeconds(delay);
        // A gift shown on arrival is taken first, as a player would, so it does not cover the drive.
        var reward = World.FindObjectOfType<RewardUI>();
        if (reward != null && reward.IsShowing)
        {
            reward.OnClick_Get();
            yield return new WaitSeconds(delay);
        }
        if (!InGameManager.IsPlaying) menu.OnClick_PlayDriving();
    }
}
