/*
 * Builds the settings popup: a PopupShell, a scrolled list in its card and a SettingsRows that
 * fills the list from top to bottom. SettingUI is added to the root before any row, because the
 * buttons take its methods as handlers. BuildLanguages adds the language grid through the same
 * rows and leaves its buttons to a LanguageUI on the content object. The rating screen must be
 * built earlier, as SettingUI is given it here.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Social;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;
using Skidvale.Ui.Widgets;

namespace Skidvale.Content.Menu;

/// <summary>
/// Builds the settings screen, closed: sound and vibration, the fourteen language buttons, then the game-services,
/// rating, link and quit buttons, in one scrolled list.
/// </summary>
public static class SettingsScreenFactory
{
    public static readonly Color Ribbon = Color.FromBytes(92, 84, 140);
    public static readonly Color Services = Color.FromBytes(255, 170, 40);
    public static readonly Color Links = Color.FromBytes(110, 120, 200);
    public static readonly Color QuitColor = Color.FromBytes(92, 84, 140);
    public const int LanguageColumns = 3;
    public const float LanguageRowHeight = 100f;

    /// <summary>The row holding each language's own name in its own column.</summary>
    public const string NameKey = "Text_LanguageName";

    /// <summary>
    /// Root is the object to show or hide. Rows is returned too, so a caller can add further rows
    /// under the last one.
    /// </summary>
    public sealed record Screen(SceneObject Root, SettingUI Setting, LanguageUI Languages, SettingsRows Rows);

    public static Screen Build(Transform parent, RatingUI rating, SceneObject? escape)
    {
        var cardSize = new Vector2(960, 1740);
        var shell = PopupShell.Build(parent, "Setting UI", cardSize, "Text_SettingsTitle", "Settings", Ribbon, -10f);
        // The list is 190 shorter than the card and sits 65 below its centre, which leaves 160
        // above it for the ribbon and close button and 30 below. The content starts at height 0
        // because SettingsRows sets it with each row.
        var (scroll, content) = ScreenLists.Build(shell.Card, "Setting List", new Vector2(920, cardSize.Y - 190f), new Vector2(0, -65), 0f);
        var rows = new SettingsRows(content);
        // This has to come before the rows: the handlers below are bound to this very instance
        // when they are passed.
        var setting = shell.Root.SceneObject.AddComponent<SettingUI>(s =>
        {
            s.ratingUI = rating;
            s.escapeUI = escape;
            s.scroll = scroll;
        });

        rows.AddRoundButtons(("Text_Achievements", "Achievements", MenuIconArt.Trophy, Services, setting.OnClick_Achievements),
            ("Text_Leaderboard", "Leaderboard", MenuIconArt.Podium, LeaderboardScreenFactory.Ribbon, setting.OnClick_Leaderboard),
            ("Text_RateUs", "Rate us", MenuIconArt.Star, RatingScreenFactory.Ribbon, setting.OnClick_Rate));
        rows.AddVolume("Text_Music", "Music", ChangeSliderType.Music, MenuIconArt.Music, MenuIconArt.MusicOff);
        rows.AddVolume("Text_Sound", "Sound", ChangeSliderType.SoundEffect, MenuIconArt.Sound, MenuIconArt.SoundOff);
        rows.AddVibration("Text_Vibration", "Vibration");
        rows.AddDesktopSwitch("Text_MuteInBackground", "Mute in background", MenuIconArt.SoundOff, DesktopSwitchType.MuteInBackground);
        rows.AddDesktopSwitch("Text_LargerText", "Larger text", MenuIconArt.Terms, DesktopSwitchType.LargerText);
        rows.AddDesktopSwitch("Text_CalmScreen", "No shake or flashes", MenuIconArt.Privacy, DesktopSwitchType.CalmScreen);

        rows.AddCaption("Text_Language", "Language");
        var languages = BuildLanguages(rows);

        // An empty row used as a spacer. With the gaps around it, 12 + 8 + 12 = 32 separates the
        // languages from the buttons below.
        rows.Add("Settings Gap", 8f);
        rows.AddButtonPair(("Text_Community", "Community", MenuIconArt.Community, Links, setting.OnClick_Facebook),
            ("Text_MoreGames", "More games", MenuIconArt.MoreGames, Links, setting.OnClick_Corvantis));
        rows.AddButtonPair(("Text_Terms", "Terms of use", MenuIconArt.Terms, Links, setting.OnClick_TermsOfService),
            ("Text_Privacy", "Privacy policy", MenuIconArt.Privacy, Links, setting.OnClick_PrivacyPolicy));
        rows.AddWideButton(("Text_ExitQuit", "Quit", MenuIconArt.Close, QuitColor, setting.OnClick_Quit));
        // With fourteen languages the rows come to a height of 2004 against a window of 1550, so
        // the last ones are reached by scrolling.
        return new Screen(shell.Root.SceneObject, setting, languages, rows);
    }

    private static LanguageUI BuildLanguages(SettingsRows rows)
    {
        // The position in this list is the language's index throughout: it picks the text, size
        // and font below and the button's place in the array. Reordering one means reordering the
        // others.
        var names = LanguageSheetData.LanguageNames;
        var buttons = new List<Button>();
        var language = LanguageManager.Existing;
        var width = SettingsRows.Width / LanguageColumns - 12f;
        RectTransform? row = null;
        for (var i = 0; i < names.Count; i++)
        {
            // A new row starts at every third name, the first included, so row is set before it is
            // used. Fourteen names make five rows, the last with two buttons on the left. Gap is
            // taken off because Add puts it back, making each row advance exactly 100.
            if (i % LanguageColumns == 0) row = rows.Add("Language Row " + i / LanguageColumns, LanguageRowHeight - SettingsRows.Gap);
            var column = i % LanguageColumns;
            // Centres the columns around 0: with three the factors are -1, 0 and 1, and the
            // centres lie about 293 apart, which leaves 12 between buttons.
            var x = (column - (LanguageColumns - 1) / 2f) * (width + 12f);
            var button = UiFactory.Button(row!, names[i], names[i], new Vector2(width, LanguageRowHeight - 20f), GeneralUiColors.Accent,
                static () => { }, new Vector2(x, 0), 40, labelName: names[i] + " Label");
            var image = button.SceneObject.GetComponent<Image>()!;
            // Every button starts in the unselected look. This outline and the label colour below
            // repeat the disable sprite and textDisableColor given to LanguageUI, so they need to
            // change together.
            image.Sprite = SpriteFactory.RoundedOutline(40, 5);
            image.Type = ImageType.Sliced;
            var label = button.GetComponentInChildren<Text>(true)!;
            label.ShadowColor = Color.Clear;
            label.Overflow = TextOverflow.ShrinkToFit;
            label.MinFontSize = 22;
            label.Wrap = false;
            label.Color = new Color(0.55f, 0.45f, 0.5f);
            // Each name in its own language and font, so every button reads whatever language is in force.
            if (language != null && language.gameTextByKey.TryGetValue(NameKey, out var names14))
            {
                label.Value = names14.GetText(i);
                label.FontSize = names14.GetFontSize(i);
                var font = names14.GetFont(i);
                // A blank font name keeps the font the label already has. Without a language
                // manager or this key, the whole step is skipped and the name from the sheet stays
                // at size 40.
                if (!string.IsNullOrWhiteSpace(font)) label.Font = language.FindFont(font);
            }
            buttons.Add(button);
        }
        // Receives the buttons in index order; their own handlers are empty, so choosing a
        // language is left to this component.
        return rows.Content.SceneObject.AddComponent<LanguageUI>(l =>
        {
            l.languageButtonArray = buttons;
            l.ableSprite = new AbleSprite { enable = SpriteFactory.RoundedRect(40), disable = SpriteFactory.RoundedOutline(40, 5) };
            l.textDisableColor = new Color(0.55f, 0.45f, 0.5f);
        });
    }
}
