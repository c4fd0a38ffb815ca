/*
 * Holds one user level's row; InterimLevelUpReward pays its coins and gems.
 */
namespace Skidvale.Data;

public sealed class UserLevelSheetData
{
    public int userLevel;
    public int userExperience;
    public int userRewardCoin;
    public int userRewardGem;
}
