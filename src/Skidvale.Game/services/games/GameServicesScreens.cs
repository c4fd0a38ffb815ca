/*
 * Listens to GoogleManager's two static events while enabled and opens the matching screen; a
 * screen left unassigned is skipped.
 */
using Skidvale.Runtime.Scene;

namespace Skidvale.Services.Games;

/// <summary>Opens the scene's achievement and leaderboard screens when the game services ask for them.</summary>
public sealed class GameServicesScreens : Component
{
    public AchievementScreen? achievements;
    public LeaderboardScreen? leaderboard;

    protected override void OnEnable()
    {
        // Static events outlive a scene, so OnDisable must remove both handlers or they would keep
        // this component referenced and called.
        GoogleManager.OnShowAchievements += ShowAchievements;
        GoogleManager.OnShowLeaderboard += ShowLeaderboard;
    }

    protected override void OnDisable()
    {
        GoogleManager.OnShowAchievements -= ShowAchievements;
        GoogleManager.OnShowLeaderboard -= ShowLeaderboard;
    }

    private void ShowAchievements() => achievements?.Open();

    private void ShowLeaderboard() => leaderboard?.Open();
}
