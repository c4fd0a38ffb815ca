namespace Skidvale.Garage;

/// <summary>
/// Where the garage hands over to screens that live beside it: the merge lesson, the new-van view, the van store
/// and the rating prompt. Each screen sets its hook while it is live; an unset hook falls back to the garage's own
/// plain behaviour (noted at each call).
/// </summary>
public static class GarageHooks
{
    /// <summary>The merge lesson hears each step the player takes.</summary>
    public static Action<Tutorial_MergeType>? TutorialStep { get; set; }

    /// <summary>The new-van view plays for a van made for the first time; it must call <see cref="MergeUI.CheckUserLvUp"/> when it closes.</summary>
    public static Action<int>? Unlock { get; set; }

    /// <summary>The van store opens.</summary>
    public static Action? OpenStore { get; set; }

    /// <summary>The rating prompt behind the special box opens.</summary>
    public static Action? OpenRating { get; set; }

    public static void Step(Tutorial_MergeType step) => TutorialStep?.Invoke(step);
}
