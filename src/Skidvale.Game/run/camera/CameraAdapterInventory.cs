using Skidvale.Ui.Audio;

namespace Skidvale.Run;

/// <summary>The garage's viewer: the garage menu with its music, or the new-van view on its own.</summary>
public sealed class CameraAdapterInventory : RootCameraAdapter
{
    public const string MusicClip = "ad_bgm_inventory";

    public static event Action<CameraViewType>? ActiveViewerGroup;

    /// <summary>Raised when the garage menu's view is back, so the board redraws its slots with their bounce.</summary>
    public static event Action? OnMenuShown;

    public ViewerGroup mainViewer = new();
    public ViewerGroup unlockViewer = new();

    public static void DoActiveViewer(CameraViewType type) => ActiveViewerGroup?.Invoke(type);

    protected override void Awake() => ActiveGroup(CameraViewType.InvenMenu);

    protected override void OnEnable() => ActiveViewerGroup += ActiveGroup;

    protected override void OnDisable() => ActiveViewerGroup -= ActiveGroup;

    public override void ActiveGroup(CameraViewType type)
    {
        switch (type)
        {
            case CameraViewType.InvenMenu:
                unlockViewer.SetActive(false);
                mainViewer.SetActive(true);
                ActiveExMainUI(true);
                OnMenuShown?.Invoke();
                AudioManager.Existing?.Play(AudioType.BackgroundMusic, MusicClip, true);
                break;
            case CameraViewType.InvenUnlock:
                mainViewer.SetActive(false);
                unlockViewer.SetActive(true);
                ActiveExMainUI(false);
                AudioManager.Existing?.InitAudio();
                break;
        }
    }
}
