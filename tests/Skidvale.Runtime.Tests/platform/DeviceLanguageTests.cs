using Skidvale.Runtime.Platform;

namespace Skidvale.Runtime.Tests.Platform;

public class DeviceLanguageTests
{
    /// <summary>
    /// Chinese is the one language split in two: Hant, TW and HK give "Chinese", while Hans, CN, SG
    /// and a bare "zh" give "ChineseSimplified". An unlisted or empty locale gives "Unknown", not
    /// null.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("ko_KR.UTF-8", "Korean")]
    [InlineData("ja_JP", "Japanese")]
    [InlineData("zh_TW.UTF-8", "Chinese")]
    [InlineData("zh_HK", "Chinese")]
    [InlineData("zh-Hant-TW", "Chinese")]
    [InlineData("zh-Hant", "Chinese")]
    [InlineData("zh_CN.GB2312", "ChineseSimplified")]
    [InlineData("zh_SG", "ChineseSimplified")]
    [InlineData("zh-Hans-CN", "ChineseSimplified")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("fr_CA", "French")]
    [InlineData("de_DE@euro", "German")]
    [InlineData("es-419", "Spanish")]
    [InlineData("it_IT", "Italian")]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("ru_RU.KOI8-R", "Russian")]
    [InlineData("tr_TR", "Turkish")]
    [InlineData("vi_VN", "Vietnamese")]
    [InlineData("th_TH.UTF-8", "Thai")]
    [InlineData("nl_NL.UTF-8", "Dutch")]
    [InlineData("nb_NO", "Norwegian")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("xx_YY", "Unknown")]
    [InlineData("", "Unknown")]
    public void Locales_map_to_language_names(string locale, string expected) =>
        Assert.Equal(expected, DeviceLanguage.FromLocale(locale));

    [Theory]
    [InlineData(null, null, "ko_KR.UTF-8", null, "Korean")]
    [InlineData("fr_FR", null, "ko_KR", null, "French")]           // LC_ALL overrides the rest
    [InlineData(null, "de_DE", "ko_KR", null, "German")]
    [InlineData("C", "POSIX", "C.UTF-8", "ja:en", "Japanese")]     // plain locales say nothing
    [InlineData("", null, null, null, null)]
    public void Unix_variables_are_read_in_order(string? lcAll, string? lcMessages, string? lang, string? language, string? expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang, ["LANGUAGE"] = language,
        };
        // With nothing usable set the result is null, which differs from FromLocale's "Unknown".
        // The lookup throws for a name outside these four, so reading another variable also means
        // adding it to the dictionary.
        Assert.Equal(expected, DeviceLanguage.FromUnixEnvironment(name => env[name]));
    }
}
