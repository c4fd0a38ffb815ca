using System.Collections;
using System.Globalization;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Util_Coroutine;

namespace Skidvale.Progression;

public sealed partial class UserInfoUI
{
    public const int AmountFontSize = 56;
    public const float PulseScale = 1.25f;
    public const float PulseHalf = 0.075f;

    private TaskHandle? levelPulse, coinPulse, gemPulse;
    private int shownLevel = int.MinValue;

    /// <summary>Redraws from the profile; nothing while suspended or while a reward popup waits to be taken.</summary>
    public void ShowUI(UserInfoUI_Field field)
    {
        if (IsPause) return;
        var manager = GameManager.Existing;
        if (manager == null || manager.IsReceivingReward) return;
        var profile = manager.UserInfoData;
        if (profile == null) return;

        var level = profile.userLevel;
        if (userExImage != null) userExImage.FillAmount = ExperienceFill(manager, level, profile.userExperience);
        if (userLevelText != null && level != shownLevel)
        {
            shownLevel = level;
            userLevelText.Value = level.ToString(CultureInfo.InvariantCulture);
        }
        AmountText.Write(userCoinText, profile.userCoin, AmountFontSize);
        AmountText.Write(userGemText, profile.userGem, AmountFontSize);

        switch (field)
        {
            case UserInfoUI_Field.All:
                Pulse(userLevelText, ref levelPulse);
                Pulse(userGemText, ref gemPulse);
                Pulse(userCoinText, ref coinPulse);
                break;
            case UserInfoUI_Field.Coin: Pulse(userCoinText, ref coinPulse); break;
            case UserInfoUI_Field.Gem: Pulse(userGemText, ref gemPulse); break;
        }
    }

    /// <summary>
    /// The share of the way from the previous level's threshold to this level's. Above the table's last row
    /// both thresholds are the same: the bar shows full there.
    /// </summary>
    public static float ExperienceFill(GameManager manager, int level, int experience)
    {
        var sheet = manager.SheetData;
        if (sheet == null) return 0f;
        float e1 = sheet.GetUserLevelSheetData(level).userExperience;
        float e0 = level <= 1 ? 0f : sheet.GetUserLevelSheetData(level - 1).userExperience;
        var span = e1 - e0;
        if (span <= 0f) return 1f;
        return Math.Clamp((experience - e0) / span, 0f, 1f);
    }

    private void Pulse(Text? text, ref TaskHandle? handle)
    {
        if (text == null || !IsActiveAndEnabled) return;
        // A new pulse takes over from a running one so the text never stays enlarged.
        handle?.Stop();
        handle = StartTask(ScaleUpDown(text.Transform));
    }

    private static IEnumerator ScaleUpDown(Transform target)
    {
        yield return Tween.TweenTransform.LocalScale(target, new Vector3(PulseScale, PulseScale, 1f), PulseHalf);
        yield return Tween.TweenTransform.LocalScale(target, Vector3.One, PulseHalf);
    }
}
