using System.Collections;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;

namespace Skidvale.Content.Scenes;

/// <summary>With the self-playing driver on, moves on from a menu scene to the road after a short look.</summary>
public sealed class AutoplayHop : Component
{
    public SceneType target = SceneType.Game;
    public float delay = 1f;

    // Started again whenever the screen comes back (the garage's new-van view switches it off a while).
    protected override void OnEnable()
    {
        if (SkidvaleGame.Options.Autoplay) StartTask(Hop());
    }

    private IEnumerator Hop()
    {
        // The garage's first visit plays its merge tutorial first.
        while (SceneLoader.CurrentScene == SceneType.Inventory && GameSettings.ShowTutorialMerge == 0) yield return null;
        yield return new WaitSeconds(delay);
        SceneLoader.Load(target);
    }
}
