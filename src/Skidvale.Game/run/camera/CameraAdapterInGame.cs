/*
 * Shows the driving scene's menu view and starts its sounds. Awake calls ActiveGroup directly,
 * because the subscription to the static event only begins in OnEnable; later requests come
 * through DoActiveViewer.
 */
using Skidvale.Ui.Audio;

namespace Skidvale.Run;

/// <summary>The driving scene's viewer: the main group, with the menu music and the idling engine.</summary>
public sealed class CameraAdapterInGame : RootCameraAdapter
{
    public static event Action<CameraViewType>? ActiveViewerGroup;

    public ViewerGroup mainViewer = new();

    public static void DoActiveViewer(CameraViewType type) => ActiveViewerGroup?.Invoke(type);

    protected override void Awake() => ActiveGroup(CameraViewType.GameMenu);

    protected override void OnEnable() => ActiveViewerGroup += ActiveGroup;

    protected override void OnDisable() => ActiveViewerGroup -= ActiveGroup;

    public override void ActiveGroup(CameraViewType type)
    {
        // Other view types are ignored and leave the viewer as it is.
        if (type != CameraViewType.GameMenu) return;
        mainViewer.SetActive(true);
        var audio = AudioManager.Existing;
        // The viewer is already on, so a missing audio manager costs only the sound.
        if (audio == null) return;
        audio.SetMixer(AudioType.BackgroundMusic, InGameManager.HighPassHigh);
        audio.Play(AudioType.BackgroundMusic, "ad_bgm_main", true);
        audio.Play(AudioType.SoundEffect_One, "ad_rorur_idle", true);
    }
}
