using System.Numerics;
using Skidvale.Content.Ui;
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
    public static readonly Color MissionColor = Color.FromBytes(255, 150, 60);

    /// <summary>
    /// Where the parts go on the menu's panel: the mission card itself, or (with <paramref name="MissionButton"/>) a
    /// button that opens it as a popup; a null button position leaves that button out.
    /// </summary>
    public sealed record Layout(Vector2? Mission, Vector2? MissionButton, Vector2? ShopButton, Vector2? SettingsButton,
        float ButtonSize = 150f, bool Captions = true);

    public sealed record Parts(MissionUI Mission, SceneObject? MissionPopup, ShopUI Shop, SettingsScreenFactory.Screen Settings, AchievementScreen Achievements,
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
        void GoTo(SceneType scene) => menu.OnClick_SceneLoad((int)scene);
        // The menu's own buttons first, so every screen opens over them.
        SceneObject? missionPopup = null;
        ShopUI? shopRef = null;
        var buttons = new List<RectTransform>();
        if (layout.MissionButton is { } missionAt)
            buttons.Add(PopupShell.RoundButton(panel, "Text_Mission", "Mission", MenuIconArt.Gift, MissionColor, missionAt, () =>
            {
                AudioManager.Existing?.Play(AudioType.SoundEffect_Two, PopupShell.ClickClip, false);
                missionPopup?.SetActive(true);
            }, layout.ButtonSize, layout.Captions));
        if (layout.ShopButton is { } shopAt)
            buttons.Add(PopupShell.RoundButton(panel, "Text_Shop", "Shop", IconArt.Gem, ShopColor, shopAt, () =>
            {
                AudioManager.Existing?.Play(AudioType.SoundEffect_Two, PopupShell.ClickClip, false);
                shopRef?.SceneObject.SetActive(true);
            }, layout.ButtonSize, layout.Captions));
        if (layout.SettingsButton is { } settingsAt)
            buttons.Add(PopupShell.RoundButton(panel, "Text_Settings", "Settings", MenuIconArt.Gear, SettingsColor, settingsAt, menu.OnClick_SettingButton,
                layout.ButtonSize, layout.Captions));
        if (layout.MissionButton.HasValue && buttons.Count > 0)
        {
            var size = layout.ButtonSize;
            var dot = UiFactory.Image(UiFactory.Rect(buttons[0], "Mission Badge", new Vector2(52, 52), new Vector2(size * 0.36f, 30f + size * 0.36f)),
                Color.White, IconArt.AlertBadge);
            buttons[0].SceneObject.AddComponent<MissionBadge>(b => b.badge = dot.SceneObject);
        }
        // With the header, under every popup the scene built before.
        if (menu.top is { } top && top.Parent == panel)
            foreach (var b in buttons) b.SetSiblingIndex(top.GetSiblingIndex());

        MissionUI mission;
        if (layout.MissionButton.HasValue)
        {
            var shell = PopupShell.Build(popups, "Mission UI", MissionPanelFactory.Size + new Vector2(0, 170), "Text_MissionTitle", "Daily Mission", MissionColor);
            mission = MissionPanelFactory.Build(shell.Card, new Vector2(0, -40), GoTo, bare: true);
            missionPopup = shell.Root.SceneObject;
        }
        else mission = MissionPanelFactory.Build(panel, layout.Mission ?? Vector2.Zero, GoTo);
        mission.rewardUI = menu.rewardUI;

        var escape = menu.extraPanelArray.Length > 0 && menu.extraPanelArray[^1].GetComponent<EscapeUI>() != null ? menu.extraPanelArray[^1] : null;
        var shop = shopRef = ShopPanelFactory.Build(popups);
        shop.rewardUI = menu.rewardUI;
        var rating = RatingScreenFactory.Build(popups);
        var settings = SettingsScreenFactory.Build(popups, rating, escape);
        var achievements = AchievementScreenFactory.Build(popups);
        var leaderboard = LeaderboardScreenFactory.Build(popups);
        // Rating over settings, the reward popup and the exit confirmation over everything.
        rating.Transform.SetAsLastSibling();
        menu.rewardUI?.Transform.SetAsLastSibling();
        escape?.Transform.SetAsLastSibling();

        var parts = new Parts(mission, missionPopup, shop, settings, achievements, leaderboard, rating);
        menu.settingUI_AOS = settings.Root;

        var closable = new List<SceneObject>(menu.extraPanelArray);
        if (escape != null) closable.Remove(escape);
        if (missionPopup != null) closable.Add(missionPopup);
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
