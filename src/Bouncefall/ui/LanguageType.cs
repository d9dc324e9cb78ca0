namespace Bouncefall;

/// <summary>The 16 languages; the names double as the device language codes.</summary>
public enum LANGUAGE_TYPE
{
    EN = 0,
    KO = 1,
    JA = 2,
    FR = 3,
    RU = 4,
    PT = 5,
    DE = 6,
    ES = 7,
    TH = 8,
    IT = 9,
    ID = 10,
    SC = 11,
    TC = 12,
    AR = 13,
    MS = 14,
    TR = 15,
    MAX = 16,
}
