/*
 * Loads the language tables from the content folder and passes one text object through each
 * language name the sheet lists, so a blank translation or a font size of zero in any of them
 * fails the test. The service and the text live in a headless host's world, whose objects are
 * destroyed at the end even when an assertion fails.
 */
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Game.Tests.Localisation;

public class LanguageTablesLoadTests
{
    [Fact]
    public void The_authored_tables_load_and_translate_in_every_language()
    {
        var sheet = TableLoader.LoadAll(Path.Combine(LanguageTableFiles.ContentFolder, "tables"));
        var host = new HeadlessHost();
        try
        {
            var service = new SceneObject(host.World, LanguageManager.ObjectName).AddComponent<LanguageManager>();
            service.Index(sheet);
            var text = new SceneObject(host.World, "Text_Play", ui: true).AddComponent<Text>();
            // A set drops repeats, so its final count matches the number of languages only when no
            // two gave the same text.
            var seen = new HashSet<string>();

            foreach (var name in LanguageSheetData.LanguageNames)
            {
                service.systemLanguage = LanguageNames.Parse(name);
                service.Translate(text, "Text_Play", name);
                Assert.False(string.IsNullOrWhiteSpace(text.Value));
                Assert.True(text.FontSize > 0);
                seen.Add(text.Value);
            }

            Assert.Equal(Enum.GetValues<GeneralUIType>().Length, service.generalTextByKey.Count);
            Assert.Equal(45, service.rorurNameTextByKey.Count);
            // Every language has its own word, the two Chinese scripts included.
            Assert.Equal(LanguageSheetData.LanguageNames.Count, seen.Count);
        }
        finally
        {
            LanguageFixture.DestroyAll(host.World);
        }
    }
}
