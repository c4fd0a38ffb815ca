using Skidvale.Runtime;

namespace Skidvale.Services.Games;

/// <summary>The local game-services facade: sign-in, achievements and the leaderboard.</summary>
public static partial class GameServices
{
    public static bool IsSignedIn { get; private set; }

    /// <summary>Start-up: the local store needs no account, so sign-in completes at once.</summary>
    public static void SignIn()
    {
        IsSignedIn = true;
        Log.Info("\n=== game services: signed in to the local store");
        SignedIn();
    }

    static partial void SignedIn();
}
