using System.Globalization;

namespace Skidvale.Content.Scenes.Game;

/// <summary>One simulated run played through to its payout: what was scored, offered and paid into the profile.</summary>
public sealed record PayoutResult(int Run, int Drifts, int Perfect, int RoadLevel, bool Continued, string Collect, long RunCoins,
    long Coins, long Gems, double SimSeconds)
{
    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"run\":{Run},\"drifts\":{Drifts},\"perfect\":{Perfect},\"roadLevel\":{RoadLevel},\"continued\":{(Continued ? "true" : "false")},\"collect\":\"{Collect}\",\"runCoins\":{RunCoins},\"coins\":{Coins},\"gems\":{Gems},\"simSeconds\":{SimSeconds:0.000}}}");
}
