/*
 * Pins down how LanguageManager picks a language and how it writes texts, using the small tables
 * of LanguageFixture. The language comes from the command line override, then the stored choice,
 * then the device, with English columns as the fallback. Static texts are translated when a scene
 * loads, while dynamic ones are passed to the Set methods one by one, and the two treat missing
 * cells differently. The last tests check the parsing of language names without a fixture.
 */
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Localisation;

public class LanguageManagerTests
{
    [Fact]
    public void First_start_on_a_Korean_device_speaks_Korean_and_stores_nothing()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        // Opens the scene before the service exists, so that the service starts in a running
        // world; the load after it supplies the text checked below.
        f.Host.World.LoadScene(LanguageFixture.MenuScene, immediate: true);

        var service = f.StartService();
        f.Host.World.LoadScene(LanguageFixture.MenuScene, immediate: true);

        Assert.Equal(SystemLanguage.Korean, service.SystemLanguage);
        // A detected language is not a choice by the player, so nothing may be stored, and a later
        // change of device language can still take effect.
        Assert.False(f.Settings.HasKey(LanguageManager.SettingsKey));
        var play = f.SceneText("Text_Play");
        Assert.Equal(("플레이", 110, "Hangul"), (play.Value, play.FontSize, play.Font!.Name));
    }

    /// <summary>
    /// Covers a real language without columns, the name Unknown, an empty name and a name that is
    /// no language. Both ways of setting a text must fall back: through the scene load and through
    /// SetGeneralText.
    /// </summary>
    [Theory]
    [InlineData("Dutch")]
    [InlineData("Unknown")]
    [InlineData("")]
    [InlineData("Klingon")]
    public void A_device_language_without_columns_reads_every_text_in_English(string device)
    {
        using var f = new LanguageFixture(deviceLanguage: device);
        var service = f.StartService();
        f.Host.World.LoadScene(LanguageFixture.MenuScene, immediate: true);

        Assert.Equal(("PLAY", 120, "Latin"), (f.SceneText("Text_Play").Value, f.SceneText("Text_Play").FontSize, f.SceneText("Text_Play").Font!.Name));
        var pause = LanguageFixture.NewText(f.Host.World, "pause");
        service.SetGeneralText(pause, GeneralUIType.Pause_Title);
        Assert.Equal("PAUSED", pause.Value);
    }

    [Fact]
    public void A_stored_choice_beats_the_device_and_the_command_line_beats_both_without_being_stored()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        // Stored before the service starts because Init reads it; the lower-case spelling must be
        // accepted.
        f.Settings.SetString(LanguageManager.SettingsKey, "thai");
        Assert.Equal(SystemLanguage.Thai, f.StartService().SystemLanguage);

        LanguageManager.LanguageOverride = SystemLanguage.English;
        // Init runs again on the same service to pick up the override, and the stored value must
        // survive it.
        LanguageManager.Instance.Init();
        Assert.Equal(SystemLanguage.English, LanguageManager.Instance.SystemLanguage);
        Assert.Equal("thai", f.Settings.GetString(LanguageManager.SettingsKey));
    }

    [Fact]
    public void A_static_text_without_a_font_in_its_language_shows_the_English_text_size_and_font()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        f.StartService();
        f.Host.World.LoadScene(LanguageFixture.GarageScene, immediate: true);

        // The Korean cell has a text and size 48, but its missing font makes the whole entry fall
        // back, so no Korean text appears in a Latin font.
        var garage = f.SceneText("Text_Garage");
        Assert.Equal(("Garage", 52, "Latin"), (garage.Value, garage.FontSize, garage.Font!.Name));
    }

    [Fact]
    public void Dynamic_texts_keep_what_an_empty_cell_would_overwrite()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        var service = f.StartService();
        var title = LanguageFixture.NewText(f.Host.World, "title");
        var tap = LanguageFixture.NewText(f.Host.World, "tap");

        // Here each cell counts on its own, unlike in static texts. The title has no Korean text,
        // so it keeps "before" but takes size 100 and Hangul; the tap line has no Korean font, so
        // it keeps "Authored" but takes its text and size 60.
        service.SetGeneralText(title, GeneralUIType.Pause_Title);
        service.SetGeneralText(tap, GeneralUIType.Pause_Tap);
        // A key without a row leaves the element alone.
        service.SetGeneralText(title, GeneralUIType.Alert_LackGem);

        Assert.Equal(("before", 100, "Hangul"), (title.Value, title.FontSize, title.Font!.Name));
        Assert.Equal(("탭하여\n계속", 60, "Authored"), (tap.Value, tap.FontSize, tap.Font!.Name));
    }

    [Fact]
    public void Line_break_escapes_turn_into_breaks_in_game_texts_but_stay_in_van_names()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        var service = f.StartService();
        f.Host.World.LoadScene(LanguageFixture.MenuScene, immediate: true);
        var name = LanguageFixture.NewText(f.Host.World, "name");

        service.SetRorurNameText(name, 1);

        // The scene text ends up with a real line break, while the name keeps a backslash followed
        // by n.
        Assert.Equal("하나\n둘", f.SceneText("Text_TwoLines").Value);
        Assert.Equal("핍\\n제곱", name.Value);
    }

    [Fact]
    public void Unit_words_append_to_the_amount_and_keep_its_size_when_the_table_gives_none()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        var service = f.StartService();
        // 1,500 is first written as "1.5", to which the unit call adds the Korean word. The
        // table's size 0 leaves the 135 set here untouched.
        var amount = LanguageFixture.NewText(f.Host.World, "amount", UnitConvert.GetString(1_500));
        amount.FontSize = 135;

        service.SetUnitText(amount, UnitConvert.GetType(1_500));
        // 999 has the unit type None, whose word is empty, so the number stays as it is.
        var small = LanguageFixture.NewText(f.Host.World, "small", UnitConvert.GetString(999));
        service.SetUnitText(small, UnitConvert.GetType(999));

        Assert.Equal(("1.5천", 135, "Hangul"), (amount.Value, amount.FontSize, amount.Font!.Name));
        Assert.Equal("999", small.Value);
    }

    [Fact]
    public void Every_scene_load_translates_the_new_scene_and_the_header_redraw_waits_for_the_loading_step_to_end()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        var refreshed = 0;
        void Count() => refreshed++;
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on counting in later tests even if this one failed.
        LanguageManager.OnRefreshed += Count;
        try
        {
            var service = f.StartService();
            f.Host.World.LoadScene(LanguageFixture.MenuScene, immediate: true);
            Assert.Equal(0, refreshed);

            // With the step moved on to the garage menu, the next load must raise the event
            // exactly once.
            f.GameManager.gameStep = GameStep.InventoryMenu;
            f.Host.World.LoadScene(LanguageFixture.GarageScene, immediate: true);

            Assert.Equal("Garage", f.SceneText("Text_Garage").Value);
            Assert.Equal(1, refreshed);
            // The service must now hold the new scene's container, not the one from the menu.
            Assert.Same(f.Host.World.FindObjectOfType<LanguageContainer>(), service.LanguageContainer);
            Assert.Same(service, LanguageManager.Instance);
        }
        finally
        {
            LanguageManager.OnRefreshed -= Count;
        }
    }

    [Fact]
    public void A_second_service_gives_way_to_the_first()
    {
        using var f = new LanguageFixture();
        // Reading Instance first ensures that a service exists before the second one is added.
        var first = LanguageManager.Instance;

        var second = new SceneObject(f.Host.World, LanguageManager.ObjectName).AddComponent<LanguageManager>();

        Assert.True(second.IsDuplicate);
        Assert.Same(first, LanguageManager.Instance);
    }

    /// <summary>
    /// Afrikaans is the result for text that cannot be used, including null. Enum.TryParse alone
    /// would accept "999" and "Korean, Thai", so these cases require a further check that the value
    /// is a defined language.
    /// </summary>
    [Theory]
    [InlineData("Korean", SystemLanguage.Korean)]
    [InlineData("chinesesimplified", SystemLanguage.ChineseSimplified)]
    [InlineData(" Thai ", SystemLanguage.Thai)]
    [InlineData("23", SystemLanguage.Korean)]
    [InlineData("999", SystemLanguage.Afrikaans)]
    [InlineData("Korean, Thai", SystemLanguage.Afrikaans)]
    [InlineData("", SystemLanguage.Afrikaans)]
    [InlineData(null, SystemLanguage.Afrikaans)]
    [InlineData("Elvish", SystemLanguage.Afrikaans)]
    public void Stored_language_texts_parse_by_name_or_number(string? text, SystemLanguage expected) =>
        Assert.Equal(expected, LanguageNames.Parse(text));

    /// <summary>
    /// Unusable text gives null here, so that no override applies. Either separator and an encoding
    /// suffix are accepted; the region decides between the two Chinese forms.
    /// </summary>
    [Theory]
    [InlineData("Korean", SystemLanguage.Korean)]
    [InlineData("ko", SystemLanguage.Korean)]
    [InlineData("zh-TW", SystemLanguage.Chinese)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("xx", null)]
    [InlineData("", null)]
    public void The_command_line_language_takes_names_and_locale_codes(string text, SystemLanguage? expected) =>
        Assert.Equal(expected, LanguageNames.ParseOverride(text));
}
