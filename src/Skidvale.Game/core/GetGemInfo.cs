namespace Skidvale.Core;

/// <summary>Gems paid when a road level is passed, and gem pickups laid on that level.</summary>
public readonly record struct GetGemInfo(int roadLevel, int getGem, int gemCount);
