using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Run;

/// <summary>The level-up banner's sparkle: shown with the banner image, played from the banner's animation.</summary>
public sealed class LevelUpUI : Component
{
    public SceneObject levelImg = null!;
    public ParticleEffect levelUpFx = null!;

    protected override void OnEnable() => levelUpFx.SceneObject.SetActive(false);

    protected override void Update()
    {
        if (levelImg.ActiveSelf && !levelUpFx.SceneObject.ActiveSelf) levelUpFx.SceneObject.SetActive(true);
    }

    public void LevelUpFxPlay() => levelUpFx.Play();
}
