namespace Skidvale.Cars;

/// <summary>How an <see cref="AutoplayDriver"/> uses the finger.</summary>
public enum DriverStyle
{
    /// <summary>Drifts every corner and lets go as the van faces the way out.</summary>
    Autoplay,
    /// <summary>Never touches: the van runs straight off at the first corner.</summary>
    NeverTouches,
    /// <summary>Lets go with a quarter of the corner's turn still to go.</summary>
    ReleasesEarly,
    /// <summary>Holds on for a quarter of the corner's turn past the way out.</summary>
    ReleasesLate,
}
