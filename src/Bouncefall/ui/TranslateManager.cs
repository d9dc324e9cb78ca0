using System.Text.Json;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One row of the translation table: a key and its text in each of the 16 languages.</summary>
public sealed class TableLanguageData
{
    public string Item = "";
    public string KO = "", EN = "", TC = "", SC = "", JA = "", DE = "", ES = "", FR = "", RU = "", ID = "", AR = "", MS = "", TH = "", PT = "", TR = "", IT = "";

    public string Get(LANGUAGE_TYPE language) => language switch
    {
        LANGUAGE_TYPE.EN => EN, LANGUAGE_TYPE.KO => KO, LANGUAGE_TYPE.JA => JA, LANGUAGE_TYPE.FR => FR,
        LANGUAGE_TYPE.RU => RU, LANGUAGE_TYPE.PT => PT, LANGUAGE_TYPE.DE => DE, LANGUAGE_TYPE.ES => ES,
        LANGUAGE_TYPE.TH => TH, LANGUAGE_TYPE.IT => IT, LANGUAGE_TYPE.ID => ID, LANGUAGE_TYPE.SC => SC,
        LANGUAGE_TYPE.TC => TC, LANGUAGE_TYPE.AR => AR, LANGUAGE_TYPE.MS => MS, LANGUAGE_TYPE.TR => TR,
        _ => "",
    };
}

/// <summary>Looks every visible text up by key in the current language and gives texts the font their language needs.</summary>
public sealed class TranslateManager
{
    public const string TableResource = "Table/translate";
    public const string DefaultFontName = "GodoB";
    public const string ThaiFontName = "Pridi-Regular";

    private static TranslateManager? instance;

    public readonly Dictionary<LANGUAGE_TYPE, Dictionary<string, string>> dicTotalLanguege = new();
    public Dictionary<string, string>? dic_language;
    public LANGUAGE_TYPE m_current;
    /// <summary>The language before the last switch, so a change away from Thai can hand back the interface font.</summary>
    public LANGUAGE_TYPE m_previous;
    public FontAsset? m_defaultFont;
    public FontAsset? m_thaiFont;
    public bool m_changeFont;
    // the text the maps were filled from: each fresh game of a process reads the same table again
    private string? m_tableText;

    public static TranslateManager Instance => instance ??= new TranslateManager();

    /// <summary>Forgets the instance, so a new host starts from a fresh table (tests and headless runs).</summary>
    public static void Reset() => instance = null;

    public void Init()
    {
        m_changeFont = false;
        m_defaultFont = Resources.LoadFont(DefaultFontName);
        m_thaiFont = Resources.LoadFont(ThaiFontName);
        LoadTable(Resources.LoadText(TableResource));
    }

    /// <summary>
    /// Fills one map per language; a later row with the same key replaces the earlier one everywhere. The text the
    /// maps were last filled from keeps them.
    /// </summary>
    public void LoadTable(string? text)
    {
        if (text != null && text == m_tableText)
        {
            dic_language = null;
            return;
        }
        m_tableText = null;
        dicTotalLanguege.Clear();
        for (int i = 0; i < (int)LANGUAGE_TYPE.MAX; i++)
            dicTotalLanguege[(LANGUAGE_TYPE)i] = new Dictionary<string, string>();
        dic_language = null;
        if (text == null)
        {
            ErrorLog.Error("translate");
            return;
        }
        TableLanguageData[] rows;
        try
        {
            rows = GameJson.Deserialize<TableLanguageData[]>(text) ?? [];
        }
        catch (JsonException)
        {
            ErrorLog.Error("translate");
            return;
        }
        foreach (var row in rows)
            for (int i = 0; i < (int)LANGUAGE_TYPE.MAX; i++)
                dicTotalLanguege[(LANGUAGE_TYPE)i][row.Item] = row.Get((LANGUAGE_TYPE)i) ?? "";
        m_tableText = text;
    }

    public void SetLanguageData(LANGUAGE_TYPE language)
    {
        m_previous = m_current;
        m_current = language;
        dic_language = dicTotalLanguege.GetValueOrDefault(language);
    }

    public string GetTranslateText(string? key)
    {
        if (string.IsNullOrEmpty(key) || dic_language == null || !dic_language.TryGetValue(key, out var text))
            return "No Key_" + key;
        return text;
    }

    /// <summary>
    /// Thai texts take the Thai font; a language change after Thai (the next one, or one chosen from a list) hands
    /// texts back the interface font.
    /// </summary>
    public void ChangeFont(UIText text)
    {
        if (m_changeFont && m_current != LANGUAGE_TYPE.TH && (m_current == LANGUAGE_TYPE.IT || m_previous == LANGUAGE_TYPE.TH))
            text.Font = m_defaultFont;
        else if (m_current == LANGUAGE_TYPE.TH)
            text.Font = m_thaiFont;
    }

    public void SetChangeFont(bool isEnable) => m_changeFont = isEnable;
}
