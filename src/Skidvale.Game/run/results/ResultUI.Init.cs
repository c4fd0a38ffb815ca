using System.Globalization;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Analytics;

namespace Skidvale.Run;

public sealed partial class ResultUI
{
    public const int SmallAmountSize = 100;
    public const int CollectAmountSize = 135;
    public const string NoBonus = " - ";

    private string? bestDriftFormat;

    /// <summary>The final game over opens the screen; the continue type is the continue offer's.</summary>
    public void Init(GameOverType type)
    {
        if (type != GameOverType.GameOver || shown) return;
        shown = true;
        var manager = GameManager.Instance;
        var profile = manager.UserInfoData;
        var total = InGameManager.TotalDrift;
        var perfect = InGameManager.Perfect;

        InGameManager.DeadCount++;
        // Integer division: the coins double only when every drift was perfect.
        if (perfect > 0 && total > 0) GetCoin *= 1 + perfect / total;

        var newRecord = false;
        if (profile.userBestDrift < total)
        {
            profile.SetData(UserDataField.UserBestDrift, total);
            profile.SaveData();
            AnalyticsUtility.FirebaseLog(AnalyticsEvent.NewRecord);
            newRecord = true;
        }

        // Opaque after the crash beat (the sequence fades it in); it takes presses from now on.
        resultCanvasGroup.Alpha = 0f;
        resultCanvasGroup.Interactable = true;
        resultCanvasGroup.BlocksRaycasts = true;

        drift.Value = total.ToString(CultureInfo.InvariantCulture);
        bestDrift.Value = FormatBest(profile.userBestDrift);

        SetMoney(gemPanel.text, GetGem, SmallAmountSize);
        pefectPanel.text.Value = perfect.ToString(CultureInfo.InvariantCulture);

        var van = profile.userSelectedRorurNumber;
        if (van >= BonusVanFirst)
        {
            ShowVan(van);
            SetMoney(bonusVanPanel.text, GetCoin, SmallAmountSize);
            GetCoin *= 2;
        }
        else
        {
            bonusVanPanel.text.Value = NoBonus;
            bonusVanPanel.text.FontSize = SmallAmountSize;
        }

        // Without the five-fold offer the plain collect takes its place near the stats, and the card ends under it.
        ResultScreen.Arrange(this, total == 0 ? ResultScreen.Actions.PlayAgain
            : InGameManager.RoadLevel > 0 ? ResultScreen.Actions.CollectFiveAndOne : ResultScreen.Actions.CollectOne);
        SetMoney(coinFivePanel.text, GetCoin * 5, CollectAmountSize);
        SetMoney(coinOnePanel.text, GetCoin, CollectAmountSize);

        if (manager.MissionToday == MissionType.DriftCount) OneDayMission.SetValue(profile, total);

        StartTask(ShowUI(newRecord));
    }

    private void ShowVan(int van)
    {
        var pictures = GameManager.Instance.resourcesCaching.rorurUIArray;
        if (bonusVanICon == null || van > pictures.Count) return;
        bonusVanICon.Sprite = pictures[van - 1];
        bonusVanICon.PreserveAspect = true;
        bonusVanICon.RectTransform.SizeDelta = new System.Numerics.Vector2(210f, 110f);
    }

    // The language service writes the line with its "{0}"; it is kept so a second fill formats the original.
    private string FormatBest(int best)
    {
        var current = bestDrift.Value;
        if (current.Contains("{0}", StringComparison.Ordinal)) bestDriftFormat = current;
        var format = bestDriftFormat ?? "{0}";
        return string.Format(CultureInfo.InvariantCulture, format, best);
    }

    /// <summary>The amount abbreviated, its unit word in the current language, at <paramref name="size"/>.</summary>
    public static void SetMoney(Text text, long amount, int size)
    {
        text.Value = UnitConvert.GetString(amount);
        LanguageManager.Existing?.SetUnitText(text, UnitConvert.GetType(amount));
        text.FontSize = size;
    }
}
