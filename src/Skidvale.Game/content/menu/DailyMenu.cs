using System.Numerics;
using Skidvale.Core;
using Skidvale.Progression;
using Skidvale.Run;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Games;
using Skidvale.Services.Social;
using Skidvale.Ui.Audio;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>
/// Adds the daily mission card, the shop and settings buttons and their screens to a menu. The screens go over
/// the menu, under its reward popup and exit confirmation, and the back key closes them.
/// </summary>
public static class DailyMenu
{
    public static readonly Color ShopColor = Color.FromBytes(110, 120, 200);
    public static readonly Color SettingsColor = Color.FromBytes(92, 84, 140);

    /// <summary>Where the parts go on the menu's panel; a null button position leaves that button out.</summary>
    public sealed record Layout(Vector2 Mission, Vector2? ShopButton, Vector2? SettingsButton, Vector2? MissionAnchor = null);

    public sealed record Parts(MissionUI Mission, ShopUI Shop, SettingsScreenFactory.Screen Settings, AchievementScreen Achievements,
        LeaderboardScreen Leaderboard, RatingUI Rating)
    {
        /// <summary>Opens the shop popup (for a shop button the scene builds itself).</summary>
        public void OpenShop()
        {
            AudioManager.Existing?.Play(AudioType.SoundEffect_Two, PopupShell.ClickClip, false);
            Shop.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Builds everything on <paramref name="panel"/> (the menu's own layer, which leaves with the menu) and the screens
    /// under <paramref name="popups"/> (the menu's canvas root). Call after <see cref="MenuPopups.Attach"/>.
    /// </summary>
    public static Parts Attach(MenuUI menu, RectTransform panel, Transform popups, Layout layout)
    {
        var mission = MissionPanelFactory.Build(panel, layout.Mission, scene => menu.OnClick_SceneLoad((int)scene), layout.MissionAnchor);
        mission.rewardUI = menu.rewardUI;

        var escape = menu.extraPanelArray.Length > 0 && menu.extraPanelArray[^1].GetComponent<EscapeUI>() != null ? menu.extraPanelArray[^1] : null;
        var shop = ShopPanelFactory.Build(popups);
        shop.rewardUI = menu.rewardUI;
        var rating = RatingScreenFactory.Build(popups);
        var settings = SettingsScreenFactory.Build(popups, rating, escape);
        var achievements = AchievementScreenFactory.Build(popups);
        var leaderboard = LeaderboardScreenFactory.Build(popups);
        // Rating over settings, the reward popup and the exit confirmation over everything.
        rating.Transform.SetAsLastSibling();
        menu.rewardUI?.Transform.SetAsLastSibling();
        escape?.Transform.SetAsLastSibling();

        var parts = new Parts(mission, shop, settings, achievements, leaderboard, rating);
        if (layout.ShopButton is { } shopAt)
            PopupShell.RoundButton(panel, "Text_Shop", "Shop", MenuIconArt.Gift, ShopColor, shopAt, parts.OpenShop);
        if (layout.SettingsButton is { } settingsAt)
            PopupShell.RoundButton(panel, "Text_Settings", "Settings", MenuIconArt.Gear, SettingsColor, settingsAt, menu.OnClick_SettingButton);
        menu.settingUI_AOS = settings.Root;

        var closable = new List<SceneObject>(menu.extraPanelArray);
        if (escape != null) closable.Remove(escape);
        closable.AddRange(new[] { shop.SceneObject, settings.Root, achievements.SceneObject, leaderboard.SceneObject, rating.SceneObject });
        if (escape != null) closable.Add(escape);
        menu.extraPanelArray = closable.ToArray();

        popups.SceneObject.AddComponent<GameServicesScreens>(s =>
        {
            s.achievements = achievements;
            s.leaderboard = leaderboard;
        });
        return parts;
    }
}
