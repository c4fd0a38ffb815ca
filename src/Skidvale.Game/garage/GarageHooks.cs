namespace Skidvale.Garage;

/// <summary>Where the garage hands over to a screen that lives beside it; unset, the garage goes on without it.</summary>
public static class GarageHooks
{
    /// <summary>The rating prompt behind the special box opens.</summary>
    public static Action? OpenRating { get; set; }
}
