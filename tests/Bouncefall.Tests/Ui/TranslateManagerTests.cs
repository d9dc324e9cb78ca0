/*
 * Checks TranslateManager's lookups, its reloading of the table and its choice of font. A test
 * loads a JSON table, picks a language with SetLanguageData and then reads texts, in that order,
 * because loading alone leaves no language chosen. Row builds table rows whose text names its
 * language, so a lookup in the wrong language shows up.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

public sealed class TranslateManagerTests : IDisposable
{
    private readonly TestHost m_t = new();
    private readonly TranslateManager m_translate = new();

    public void Dispose() => m_t.Dispose();

    /// <summary>
    /// Row("Normal11", "yes") holds "yes-KO" under KO, and likewise for each language but MAX. Key
    /// and text are inserted unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    private static string Row(string key, string text) =>
        "{\"Item\":\"" + key + "\"," + string.Join(",", Enum.GetNames<LANGUAGE_TYPE>().Where(n => n != "MAX").Select(l => $"\"{l}\":\"{text}-{l}\"")) + "}";

    [Fact]
    public void LookupsFollowTheCurrentLanguageAndMissingKeysShowThemselves()
    {
        m_translate.LoadTable("[" + Row("Normal11", "yes") + "]");
        Assert.Equal("No Key_Normal11", m_translate.GetTranslateText("Normal11")); // no language chosen yet
        m_translate.SetLanguageData(LANGUAGE_TYPE.KO);
        Assert.Equal("yes-KO", m_translate.GetTranslateText("Normal11"));
        Assert.Equal("No Key_Normal99", m_translate.GetTranslateText("Normal99"));
        Assert.Equal("No Key_", m_translate.GetTranslateText(""));
        // Missing keys are answered with the placeholder and no error is logged.
        Assert.Empty(m_t.Log.Errors);
    }

    [Fact]
    public void ALaterRowWithTheSameKeyWinsInEveryLanguage()
    {
        m_translate.LoadTable("[" + Row("Normal5", "old") + "," + Row("Normal5", "new") + "]");
        foreach (var language in new[] { LANGUAGE_TYPE.EN, LANGUAGE_TYPE.TH, LANGUAGE_TYPE.TR })
        {
            m_translate.SetLanguageData(language);
            Assert.Equal($"new-{language}", m_translate.GetTranslateText("Normal5"));
        }
    }

    /// <summary>Each game reads the table again: a new text replaces the maps, a broken one empties them, the same one keeps them.</summary>
    [Fact]
    public void ATableReadAgainGivesTheTextsOfWhatWasReadLast()
    {
        string first = "[" + Row("Normal3", "one") + "]", second = "[" + Row("Normal3", "two") + "]";
        // The fourth text is broken JSON, which must not throw. The fifth repeats the last good
        // text, so a manager that compared with that one instead of the last text read would
        // wrongly keep the emptied maps.
        string[] texts = [first, first, second, "[{", second, first];
        string[] expected = ["one-EN", "one-EN", "two-EN", "No Key_Normal3", "two-EN", "one-EN"];
        for (int i = 0; i < texts.Length; i++)
        {
            m_translate.LoadTable(texts[i]);
            // Each load drops the chosen language, even when the text is unchanged, so lookups
            // fail until SetLanguageData runs again.
            Assert.Equal("No Key_Normal3", m_translate.GetTranslateText("Normal3"));
            m_translate.SetLanguageData(LANGUAGE_TYPE.EN);
            Assert.Equal(expected[i], m_translate.GetTranslateText("Normal3"));
        }
    }

    [Fact]
    public void ARowMissingALanguageGivesAnEmptyText()
    {
        m_translate.LoadTable("[{\"Item\":\"Normal7\",\"EN\":\"seven\"}]");
        m_translate.SetLanguageData(LANGUAGE_TYPE.FR);
        // The key exists, so the result is an empty string and not the "No Key_" placeholder.
        Assert.Equal("", m_translate.GetTranslateText("Normal7"));
    }

    /// <summary>
    /// Thai sets its font whatever the flag says. Other languages touch the font only while
    /// changing, and English keeps it even then.
    /// </summary>
    [Theory]
    [InlineData(LANGUAGE_TYPE.TH, false, "thai")]
    [InlineData(LANGUAGE_TYPE.TH, true, "thai")]
    [InlineData(LANGUAGE_TYPE.IT, true, "default")] // the change after Thai hands the interface font back
    [InlineData(LANGUAGE_TYPE.IT, false, "kept")]
    [InlineData(LANGUAGE_TYPE.EN, true, "kept")]
    public void FontsFollowTheLanguage(LANGUAGE_TYPE language, bool changing, string expected)
    {
        m_translate.m_defaultFont = new FontAsset("GodoB", "godo.ttf");
        m_translate.m_thaiFont = new FontAsset("Pridi-Regular", "pridi.ttf");
        var kept = new FontAsset("Other", "other.ttf");
        var text = new GameObject("t").AddComponent<UIText>();
        text.Font = kept;
        m_translate.SetLanguageData(language);
        // Language and flag both have to be set before ChangeFont, which decides from them.
        m_translate.SetChangeFont(changing);
        m_translate.ChangeFont(text);
        var want = expected switch { "thai" => m_translate.m_thaiFont, "default" => m_translate.m_defaultFont, _ => kept };
        // Compares references, so an equal but separate font asset would not pass.
        Assert.Same(want, text.Font);
    }
}
