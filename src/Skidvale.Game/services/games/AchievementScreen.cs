using System.Globalization;
using Skidvale.Core;
using Skidvale.Localisation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Services.Games;

/// <summary>
/// The achievement screen: every achievement with its name and description in the current language, a bar of the
/// progress toward it, and a locked or reached mark with the date it was reached.
/// </summary>
public sealed class AchievementScreen : Component
{
    public sealed class Row
    {
        public AchievementInfo info = null!;
        public Text name = null!;
        public Text description = null!;
        public Image bar = null!;
        public Text count = null!;
        public Image badge = null!;
        public SceneObject reachedMark = null!;
        public Text reachedDate = null!;
        public SceneObject lockedMark = null!;
    }

    public readonly List<Row> rows = new();
    public Color reachedColor = new(1f, 0.77f, 0.23f);
    public Color lockedColor = new(0.78f, 0.75f, 0.8f);
    public ScrollView? scroll;
    public Text? summary;

    /// <summary>Shows the screen, filled from the game services and the profile.</summary>
    public void Open()
    {
        SceneObject.SetActive(true);
        Refresh();
        ScrollToTop(scroll);
    }

    /// <summary>Puts a list whose content hangs from its top edge back at that edge (the popup is still scaled while it opens).</summary>
    public static void ScrollToTop(ScrollView? scroll)
    {
        if (scroll?.Content == null) return;
        scroll.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
        scroll.StopMovement();
    }

    public void Refresh()
    {
        var reached = 0;
        foreach (var row in rows)
        {
            var (progress, target, isReached, date) = State(row.info);
            if (isReached) reached++;
            if (row.info.NameTakesThreshold) FormattedText.Set(row.name, row.info.NameKey, row.info.Threshold);
            else FormattedText.Set(row.name, row.info.NameKey);
            if (row.info.DescriptionTakesThreshold) FormattedText.Set(row.description, row.info.DescriptionKey, row.info.Threshold);
            else FormattedText.Set(row.description, row.info.DescriptionKey);
            BarFill.Set(row.bar, target > 0 ? (float)progress / target : 0f);
            row.count.Value = progress.ToString("N0", CultureInfo.InvariantCulture) + " / " + target.ToString("N0", CultureInfo.InvariantCulture);
            row.badge.Color = isReached ? reachedColor : lockedColor;
            row.reachedMark.SetActive(isReached);
            row.lockedMark.SetActive(!isReached);
            row.reachedDate.Value = date;
        }
        if (summary != null) summary.Value = reached.ToString(CultureInfo.InvariantCulture) + " / " + rows.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>How far the player is toward an achievement: progress, target, reached, and the local date reached.</summary>
    public static (int Progress, int Target, bool Reached, string Date) State(AchievementInfo info)
    {
        var services = GoogleManager.Instance;
        var stored = services.Platform.Achievement(info.Id);
        var profile = GameManager.Existing?.UserInfoData;
        var target = info.IsIncremental ? info.Steps : info.Threshold;
        var progress = info.Family switch
        {
            AchievementFamily.RunDrifts => profile?.userBestDrift ?? 0,
            AchievementFamily.TotalDrifts => Math.Max(stored.steps, services.increaseCompleteDriftsCount),
            AchievementFamily.Collect => profile?.userMergeLevel ?? 0,
            AchievementFamily.Revival => Math.Max(stored.steps, services.increaseContinueShowAdCount),
            _ => profile?.userLevel ?? 0,
        };
        if (stored.IsReached) progress = target;
        progress = Math.Clamp(progress, 0, target);
        var date = stored.IsReached && UtcTime.TryParse(stored.reached, out var utc)
            ? utc.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : "";
        return (progress, target, stored.IsReached, date);
    }

    public void OnClick_Close()
    {
        var popup = GetComponent<PopupAnimation>();
        if (popup != null) popup.OnClick_Close();
        else SceneObject.SetActive(false);
    }
}
