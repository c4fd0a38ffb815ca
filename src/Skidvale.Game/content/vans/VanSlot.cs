namespace Skidvale.Content.Vans;

/// <summary>Material slots of a van body mesh; each becomes its own renderer on the model.</summary>
public static class VanSlot
{
    public const int Paint = 0;
    public const int Glass = 1;
    public const int Glow = 2;
}
