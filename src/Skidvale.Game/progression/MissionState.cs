/*
 * Holds the daily-mission panel's state, which MissionUI.Init derives from progress, target and
 * last reward date.
 */
namespace Skidvale.Progression;

public enum MissionState
{
    None = 0,
    Achieving = 1,
    Achievement = 2,
    Waiting = 3,
}
