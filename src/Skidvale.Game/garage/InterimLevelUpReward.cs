using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;

namespace Skidvale.Garage;

/// <summary>
/// The level-up reward as the board opens it: pays the new level's coins and gems at once and shows them in the
/// reward popup, then switches itself off until the next level-up.
/// </summary>
public sealed class InterimLevelUpReward : Component
{
    private bool closing;

    protected override void OnEnable()
    {
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        var sheet = manager.SheetData;
        closing = true;
        if (sheet == null) return;
        var row = sheet.GetUserLevelSheetData(profile.userLevel);
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, row.userRewardCoin));
        profile.SetData(UserDataField.UserGem, Saturating.Add(profile.userGem, row.userRewardGem));
        profile.SaveData();
        RewardUI.DoRewardAppear(RewardShowType.CoinGem, row.userRewardCoin, row.userRewardGem);
    }

    protected override void Update()
    {
        if (!closing) return;
        closing = false;
        SceneObject.SetActive(false);
    }
}
