using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

public sealed partial class RoadManager : Component
{
    public delegate void RoadLevelUp(bool _onBegin);

    public delegate void ChangeColor(string _startColor, string _endColor, float _changeTime);

    /// <summary>True when the van enters a level-up stretch, false when it leaves it.</summary>
    public static event RoadLevelUp? OnRoadLevelUp;

    /// <summary>The sky colour changes from one HTML colour to another over a time in seconds.</summary>
    public static event ChangeColor? OnChangeBackColor;

    /// <summary>The general direction of the current level, published for the camera.</summary>
    public static RoadDirection LevelDirection = RoadDirection.North;

    /// <summary>Whether anything listens to <see cref="OnRoadLevelUp"/>; a level-up without listeners does nothing.</summary>
    public static bool HasRoadLevelUpListener => OnRoadLevelUp != null;

    public static void DoRoadLevelUp(bool onBegin) => OnRoadLevelUp?.Invoke(onBegin);

    public static void DoChangeBackColor(string startColor, string endColor, float changeTime) =>
        OnChangeBackColor?.Invoke(startColor, endColor, changeTime);
}
