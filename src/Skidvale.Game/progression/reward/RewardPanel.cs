using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Progression;

/// <summary>One layout of the reward popup: its panel and its amount texts (first, then second amount).</summary>
public sealed class RewardPanel
{
    public SceneObject? panel;
    public Text[] counts = Array.Empty<Text>();
}
