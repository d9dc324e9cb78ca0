using System.Text;
using System.Text.RegularExpressions;
using Xunit;

namespace Bouncefall.Tests.Ui;

/// <summary>Every key the game uses has a text in every language, and every text can be drawn by its font.</summary>
public sealed partial class TranslationCoverageTests
{
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    private static TableLanguageData[] Rows() =>
        GameJson.Deserialize<TableLanguageData[]>(File.ReadAllText(Path.Combine(s_resources, "Table", "translate.json")))!;

    private static IEnumerable<LANGUAGE_TYPE> Languages => Enum.GetValues<LANGUAGE_TYPE>().Where(l => l != LANGUAGE_TYPE.MAX);

    [GeneratedRegex("\"(Normal\\d+)\"")]
    private static partial Regex KeyLiteral();

    /// <summary>Keys written in the game's code, and the name and description keys of the item table.</summary>
    private static SortedSet<string> UsedKeys()
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var source = Path.Combine(EndToEnd.DesktopProcess.RepoRoot, "src", "Bouncefall");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in KeyLiteral().Matches(File.ReadAllText(file)))
                keys.Add(m.Groups[1].Value);
        var items = GameJson.Deserialize<TableItem[]>(File.ReadAllText(Path.Combine(s_resources, "Table", "item.json")))!;
        foreach (var item in items)
        {
            keys.Add(item.name);
            keys.Add(item.explain);
        }
        for (int n = 2; n <= 263; n++)
            keys.Add($"Normal{n:D2}");
        return keys;
    }

    [Fact]
    public void EveryUsedKeyHasATextInEveryLanguage()
    {
        var rows = Rows().GroupBy(r => r.Item).ToDictionary(g => g.Key, g => g.Last());
        var missing = new List<string>();
        foreach (var key in UsedKeys())
        {
            if (!rows.TryGetValue(key, out var row))
            {
                missing.Add(key);
                continue;
            }
            foreach (var language in Languages)
                if (string.IsNullOrWhiteSpace(row.Get(language)))
                    missing.Add($"{key}/{language}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryTextCanBeDrawnByTheFontOfItsLanguage()
    {
        var interfaceFont = FontCmap.Read(Path.Combine(s_resources, "Fonts", "GodoB.ttf"));
        var thaiFont = FontCmap.Read(Path.Combine(s_resources, "Fonts", "Pridi-Regular.ttf"));
        // the reader must tell glyphs from gaps: the Thai font carries no Hangul
        Assert.Contains('가', interfaceFont);
        Assert.DoesNotContain('가', thaiFont);
        var lacking = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var row in Rows())
        {
            foreach (var language in Languages)
            {
                var font = language == LANGUAGE_TYPE.TH ? thaiFont : interfaceFont;
                // what reaches the font is the drawing form: Arabic in its joined letters
                var drawn = Bouncefall.Engine.TextShaping.ToVisual(row.Get(language));
                foreach (var rune in drawn.EnumerateRunes())
                    if (rune.Value > ' ' && !font.Contains(rune.Value))
                        lacking.Add($"{row.Item}/{language}: U+{rune.Value:X4}");
            }
        }
        Assert.Empty(lacking);
    }
}
