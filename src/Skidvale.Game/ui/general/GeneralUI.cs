using Skidvale.Runtime.Scene;

namespace Skidvale.Ui.General;

/// <summary>
/// The application-wide interface layer: the alert banner, the pause screen and the tutorial overlays. It lives
/// from the loading scene on and survives every scene change; popup, alert and trail tweens run on it so they
/// keep going while the scene below changes.
/// </summary>
public sealed partial class GeneralUI : Component
{
    public const string ObjectName = "General UI";

    private static GeneralUI? instance;
    private bool destroyedAsDuplicate;

    /// <summary>The banner's authored look and timing; <see cref="alert"/> is made from it when the object is created.</summary>
    public AlertInfo? alertInfo;

    public Alert? alert;

    /// <summary>The pause screen: its first text is the title, its second the tap prompt.</summary>
    public GeneralPopUp? pausePanel;

    /// <summary>The live layer; builds one (with its canvas, banner and pause screen) when none exists.</summary>
    public static GeneralUI Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No current world.");
            if (IsLive(instance, world)) return instance!;
            var found = world.FindObjectOfType<GeneralUI>(includeInactive: true);
            if (found != null && !found.IsDestroyed && !found.destroyedAsDuplicate) return instance = found;
            return GeneralUiFactory.Build(world);
        }
    }

    /// <summary>The live layer if one exists; never creates one.</summary>
    public static GeneralUI? Existing => IsLive(instance, World.Current) ? instance : null;

    // A layer left behind by an earlier world (a finished test host) is not this world's.
    private static bool IsLive(GeneralUI? g, World? world) => g != null && !g.IsDestroyed && world != null && g.World == world;

    /// <summary>True when this copy found another layer and removed itself.</summary>
    public bool IsDuplicate => destroyedAsDuplicate;

    protected override void Awake()
    {
        foreach (var other in World.FindObjectsOfType<GeneralUI>(includeInactive: true))
        {
            if (other == this || other.IsDestroyed || other.destroyedAsDuplicate) continue;
            // A second layer gives way to the first.
            destroyedAsDuplicate = true;
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
        if (alertInfo != null) alert = new Alert(alertInfo, this);
        ResetTutorialMerge();
        Run.ResultUI.OpenDrivingTutorial ??= OpenDrivingTutorialOffer;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
