using System.Collections;
using Skidvale.Core;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;

namespace Skidvale.Content.Scenes;

/// <summary>With the self-playing driver on, moves on from a menu scene to the road after a short look.</summary>
public sealed class AutoplayHop : Component
{
    public SceneType target = SceneType.Game;
    public float delay = 1f;

    protected override void Start()
    {
        if (SkidvaleGame.Options.Autoplay) StartTask(Hop());
    }

    private IEnumerator Hop()
    {
        yield return new WaitSeconds(delay);
        SceneLoader.Load(target);
    }
}
