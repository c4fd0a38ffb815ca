/*
 * Switches the garage between its main view and the new-van view. Start opens the main one; later
 * changes come through the static DoActiveViewer, whose event reaches ActiveGroup only while the
 * adapter is enabled, so with no enabled adapter the call does nothing. ActiveGroup turns one
 * group off before the other on, then changes the sound to match.
 */
using Skidvale.Run;
using Skidvale.Ui.Audio;

namespace Skidvale.Garage;

/// <summary>The garage's viewers: the main garage view, and the new-van view that replaces it while a new van is shown.</summary>
public sealed class CameraAdapterInventory : RootCameraAdapter
{
    public const string MusicClip = "ad_bgm_inventory";

    public static event Action<CameraViewType>? ActiveViewerGroup;

    public ViewerGroup mainViewer = new();
    public ViewerGroup unlockViewer = new();

    public static void DoActiveViewer(CameraViewType type) => ActiveViewerGroup?.Invoke(type);

    protected override void Start() => ActiveGroup(CameraViewType.InvenMenu);

    protected override void OnEnable() => ActiveViewerGroup += ActiveGroup;

    protected override void OnDisable() => ActiveViewerGroup -= ActiveGroup;

    public override void ActiveGroup(CameraViewType type)
    {
        // Other view types match no case and leave both groups as they are.
        switch (type)
        {
            case CameraViewType.InvenMenu:
                unlockViewer.SetActive(false);
                mainViewer.SetActive(true);
                ActiveExMainUI(true);
                InventoryManager.DoInitSlotUI(true);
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
