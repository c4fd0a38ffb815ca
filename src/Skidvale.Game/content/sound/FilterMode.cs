/*
 * Selects which Svf output Dsp.Filter writes back; its fallback case is High.
 */
namespace Skidvale.Content.Sound;

internal enum FilterMode { Low, Band, High }
