using Skidvale.Core;
using Skidvale.Profile;

namespace Skidvale.Run;

public sealed partial class ResultUI
{
    // Closing the window on the result screen must not throw the run's earnings away: pay the plain collect.
    protected override void OnApplicationQuit()
    {
        if (!shown || paid) return;
        var manager = GameManager.Existing;
        var profile = manager?.UserInfoData;
        if (profile == null) return;
        paid = true;
        if (GetGem != 0) profile.SetData(UserDataField.UserGem, Saturating.Add(profile.userGem, GetGem));
        profile.SetData(UserDataField.UserCoin, Saturating.Add(profile.userCoin, GetCoin));
        profile.SaveData();
    }
}
