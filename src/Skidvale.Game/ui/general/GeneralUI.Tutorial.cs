namespace Skidvale.Ui.General;

public sealed partial class GeneralUI
{
    /// <summary>The merge tutorial's overlay resets its state on the new layer; set by the tutorial when it is built.</summary>
    public static Action<GeneralUI>? ResetTutorialMerge { get; set; }

    /// <summary>Shows or closes step 5 of the merge tutorial; set by the tutorial when it is built.</summary>
    public static Action<bool>? TutorialMergeStep5 { get; set; }

    /// <summary>Step 5 of the merge tutorial (the reward popup closes it once the reward is taken).</summary>
    public void TutorialMergeActive_Step5(bool active) => TutorialMergeStep5?.Invoke(active);
}
