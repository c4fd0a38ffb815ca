/*
 * Drives the language buttons through a real LanguageManager and checks what a press changes: the
 * stored setting, the scene's texts, the highlight and the change event. Each test starts the
 * service for a Korean device before it builds the buttons, because the component picks its
 * starting highlight from the current language. Buttons makes the component and Look reads back
 * one button's sprite and label colour for comparison.
 */
using Skidvale.Localisation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Localisation;

public class LanguageUITests
{
    private static readonly Sprite On = new("on", 1, 1, new byte[4]), Off = new("off", 1, 1, new byte[4]);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Makes one button per name, in the order given, all in the disabled look, so a highlight seen
    /// later must come from the component. The object's name is the only thing here that ties a
    /// button to its language. The label texts are not handed over: Look finds them in
    /// languageTextArray, which the component has to fill from the buttons.
    /// </summary>
    private static LanguageUI Buttons(World world, params string[] languages)
    {
        var buttons = new List<Button>();
        foreach (var language in languages)
        {
            var obj = new SceneObject(world, language, ui: true);
            obj.AddComponent<Image>(i => i.Sprite = Off);
            buttons.Add(obj.AddComponent<Button>());
            var label = new SceneObject(world, "Label", ui: true);
            label.Transform.SetParent(obj.Transform, false);
            label.AddComponent<Text>(t => t.Color = Grey);
        }
        return new SceneObject(world, "Languages", ui: true).AddComponent<LanguageUI>(ui =>
        {
            ui.languageButtonArray.AddRange(buttons);
            ui.ableSprite.enable = On;
            ui.ableSprite.disable = Off;
            ui.textDisableColor = Grey;
        });
    }

    private static (Sprite? Picture, Color Label) Look(LanguageUI ui, int i) =>
        (ui.languageButtonArray[i].GetComponent<Image>()!.Sprite, ui.languageTextArray[i]!.Color);

    [Fact]
    public void The_current_language_starts_highlighted()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        f.StartService();

        var ui = Buttons(f.Host.World, "English", "Korean", "Thai");

        // Korean is the second name passed, hence index 1. No frame is run first, so the highlight
        // must be in place as soon as the component is added.
        Assert.Equal(1, ui.previousIndex);
        Assert.Equal((On, Color.White), Look(ui, 1));
        Assert.Equal((Off, Grey), Look(ui, 0));
    }

    [Fact]
    public void A_press_stores_the_choice_retranslates_moves_the_highlight_and_asks_the_garage_to_redraw()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        f.StartService();
        f.Host.World.LoadScene(LanguageFixture.MenuScene, immediate: true);
        var ui = Buttons(f.Host.World, "English", "Korean", "Thai");
        var redraws = 0;
        void Count() => redraws++;
        // The event is static and outlives the fixture, so the handler is removed in the finally
        // block; left in place, it would still be called by later tests.
        LanguageUI.OnLanguageChanged += Count;
        try
        {
            ui.languageButtonArray[2].OnClick.Invoke();

            Assert.Equal("Thai", f.Settings.GetString(LanguageManager.SettingsKey));
            Assert.Equal("เล่น", f.SceneText("Text_Play").Value);
            Assert.Equal((On, Color.White), Look(ui, 2));
            Assert.Equal((Off, Grey), Look(ui, 1));
            Assert.Equal(1, redraws);
        }
        finally
        {
            LanguageUI.OnLanguageChanged -= Count;
        }
    }

    [Fact]
    public void Pressing_the_highlighted_button_stores_and_retranslates_again_and_keeps_it_highlighted()
    {
        using var f = new LanguageFixture(deviceLanguage: "Korean");
        f.StartService();
        f.Host.World.LoadScene(LanguageFixture.MenuScene, immediate: true);
        var ui = Buttons(f.Host.World, "English", "Korean");
        var redraws = 0;
        void Count() => redraws++;
        LanguageUI.OnLanguageChanged += Count;
        try
        {
            // The language does not change here, so the text would already be right. Spoiling it
            // first means only a fresh translation can bring the Korean word back.
            f.SceneText("Text_Play").Value = "stale";
            ui.languageButtonArray[1].OnClick.Invoke();

            Assert.Equal("Korean", f.Settings.GetString(LanguageManager.SettingsKey));
            Assert.Equal("플레이", f.SceneText("Text_Play").Value);
            Assert.Equal((On, Color.White), Look(ui, 1));
            Assert.Equal(1, ui.previousIndex);
            Assert.Equal(1, redraws);
        }
        finally
        {
            LanguageUI.OnLanguageChanged -= Count;
        }
    }
}
