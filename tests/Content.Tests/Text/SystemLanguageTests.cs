/*
 * Checks the two steps from a Linux environment to a shipped language:
 * SystemLanguage.FromEnvironment picks the variable that counts, and Languages.Match turns a
 * locale name into the closest language.
 */
using Hearth;
using Hotplate.Content;

namespace Content.Tests.Text;

/// <summary>The system's language, as Linux names it, matched to the closest shipped one.</summary>
public sealed class SystemLanguageTests
{
    /// <summary>
    /// Encoding and modifier are ignored, and a region that is not shipped falls back to its
    /// language, so pt_PT gives pt-BR.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("de_DE@euro", "de")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT.UTF-8", "pt-BR")]
    [InlineData("pt", "pt-BR")]
    [InlineData("es_MX", "es")]
    [InlineData("fr-CA", "fr")]
    [InlineData("it_CH.UTF-8", "it")]
    [InlineData("tr_TR", "tr")]
    [InlineData("pl_PL.UTF-8", "pl")]
    [InlineData("ru_UA", "ru")]
    [InlineData("ja_JP.eucJP", "ja")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("zh_CN.UTF-8", "en")]
    [InlineData("ko_KR", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void The_closest_shipped_language_is_chosen_and_english_when_none_is_close(string? system, string expected) =>
        Assert.Equal(expected, Languages.Match(system).Tag);

    /// <summary>
    /// An empty variable counts as unset: with LC_ALL empty, LC_MESSAGES decides.
    /// </summary>
    [Theory]
    [InlineData("fr_FR", "de_DE", "ru_RU", "fr_FR")]
    [InlineData("", "de_DE", "ru_RU", "de_DE")]
    [InlineData(null, null, "ru_RU", "ru_RU")]
    [InlineData(null, null, null, null)]
    public void Linux_names_its_language_in_LC_ALL_then_LC_MESSAGES_then_LANG(string? all, string? messages, string? lang, string? expected)
    {
        // The lookup is passed in as a function, so the test never changes the process's real
        // environment.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }
}
