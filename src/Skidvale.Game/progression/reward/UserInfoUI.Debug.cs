using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Ui.Audio;

namespace Skidvale.Progression;

// The diagnostic board behind the header; it opens only in debug mode, in the menu, on a header with a level.
public sealed partial class UserInfoUI
{
    public const long CheatCoins = 10000;
    public const long CheatGems = 10;

    /// <summary>A press on the level group: toggles the cheat board when it may open.</summary>
    public void OnClick_CheatBoard()
    {
        var manager = GameManager.Existing;
        if (debugCheatBoard == null || manager == null || !manager.debugMode) return;
        var open = !debugCheatBoard.ActiveSelf;
        if (open && (type == UserInfoUI_Type.NonLevel || manager.gameStep is not (GameStep.Menu or GameStep.InventoryMenu))) return;
        ClickSound();
        debugCheatBoard.SetActive(open);
    }

    public void OnClick_CheatCoin() => Cheat(p => p.SetData(UserDataField.UserCoin, Saturating.Add(p.userCoin, CheatCoins)), UserInfoUI_Field.Coin);

    public void OnClick_CheatGem() => Cheat(p => p.SetData(UserDataField.UserGem, Saturating.Add(p.userGem, CheatGems)), UserInfoUI_Field.Gem);

    /// <summary>Every ordinary van made, merge level at the top.</summary>
    public void OnClick_CheatAllVans() => Cheat(p =>
    {
        for (var i = ConstValue.RorurBonusCount; i < UserInfoData.RorurStateCount; i++)
            p.SetData(UserDataField.InvenRorurState, i, UserInfoData.StateMerged);
        p.SetData(UserDataField.UserMergeLevel, ConstValue.RorurBasicCount);
    }, UserInfoUI_Field.All);

    /// <summary>Deletes the profile and starts again from the loading scene.</summary>
    public void OnClick_CheatReset()
    {
        var manager = GameManager.Existing;
        if (manager == null || !manager.debugMode) return;
        ClickSound();
        manager.UserInfoData?.DeleteData();
        SceneLoader.Load(SceneType.Loading);
    }

    private void Cheat(Action<UserInfoData> change, UserInfoUI_Field field)
    {
        var manager = GameManager.Existing;
        if (manager == null || !manager.debugMode || manager.UserInfoData == null) return;
        ClickSound();
        change(manager.UserInfoData);
        manager.UserInfoData.SaveData();
        Init(field);
    }

    private static void ClickSound() => AudioManager.Instance.Play(AudioType.SoundEffect_Two, "ad_button_basic", false);
}
