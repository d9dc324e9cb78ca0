/*
 * Builds and fills one row of the achievement list. Build creates the shapes and labels, places
 * them from the row's size and stores them in the fields; SetData then writes the texts and picks
 * the colours for the locked or unlocked state. SetData uses those fields without checking them,
 * so a row has to come from Build first. It sets each colour that depends on the state in both
 * cases, so the same row can be filled again with another achievement.
 */
using System.Globalization;
using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>One achievement in the list: its medal with the level, its name and how it is earned, and its unlock date.</summary>
public sealed class UIAchievementItem : Behaviour
{
    /// <summary>
    /// Build measures from this width, so the row's edges lie at x -300 and 300; a narrower row
    /// takes its loss from the name and explanation column.
    /// </summary>
    public static readonly Vector2 Size = new(600f, 66f);
    public static readonly Color Back = Color.FromBytes(244, 238, 228);
    /// <summary>
    /// Used for the explanation in both states, and for the name and date while locked.
    /// </summary>
    public static readonly Color Muted = Color.FromBytes(150, 146, 140);
    public static readonly Color MedalLocked = Color.FromBytes(214, 208, 200);
    /// <summary>Line height of the name, shrunk to fit a long translation.</summary>
    public const float NameFontSize = 27f;
    public const float ExplainFontSize = 21f;
    public const float DateFontSize = 22f;
    public const float MedalFontSize = 22f;

    /// <summary>
    /// Null until Build assigns them.
    /// </summary>
    public UIImage m_imgMedal = null!;
    public UIText m_textMedal = null!, m_textName = null!, m_textExplain = null!, m_textDate = null!;

    /// <summary>The unlock date as it shows: the same digits in every language.</summary>
    public static string FormatDate(DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// A null date means the achievement is still locked; there is no separate flag.
    /// </summary>
    public void SetData(AchievementGameServiceData achievement, DateTime? unlocked)
    {
        var translate = TranslateManager.Instance;
        bool isUnlocked = unlocked.HasValue;
        m_imgMedal.Color = isUnlocked ? PopupLayout.Gold : MedalLocked;
        UIPopupGameServices.SetFitted(m_textMedal, achievement.level.ToString(CultureInfo.InvariantCulture), MedalFontSize);
        m_textMedal.Color = isUnlocked ? PopupLayout.Ink : Color.White;
        // Both translations are format strings that receive the level as {0}, so a malformed
        // placeholder in a translation throws here.
        string name = string.Format(CultureInfo.InvariantCulture, translate.GetTranslateText("GameService_AchievementName"), achievement.level);
        string explain = string.Format(CultureInfo.InvariantCulture, translate.GetTranslateText("GameService_AchievementExplain"), achievement.level);
        UIPopupGameServices.SetFitted(m_textName, name, NameFontSize);
        m_textName.Color = isUnlocked ? PopupLayout.Ink : Muted;
        UIPopupGameServices.SetFitted(m_textExplain, explain, ExplainFontSize);
        // The date is read just when it has a value; a locked row shows the translated locked text
        // in the same place.
        UIPopupGameServices.SetFitted(m_textDate, isUnlocked ? FormatDate(unlocked!.Value) : translate.GetTranslateText("GameService_Locked"), DateFontSize);
        m_textDate.Color = isUnlocked ? PopupLayout.Band : Muted;
    }

    /// <summary>
    /// The row comes back without its data, and the colours given here are starting values that
    /// SetData replaces according to the state.
    /// </summary>
    public static UIAchievementItem Build(Transform parent, Vector2 position)
    {
        var go = UiFactory.Rect("Achievement", parent, Size, position);
        UiFactory.Image(go, Back, ShapeKind.RoundedRectangle, 18f);
        var item = go.AddComponent<UIAchievementItem>();
        // Centred at x -262, the medal spans -289 to -235, leaving 11 units to the row's left
        // edge.
        var medal = UiFactory.Rect("Medal", go.Transform, new Vector2(54f, 54f), new Vector2(-Size.X / 2f + 38f, 0f));
        item.m_imgMedal = UiFactory.Image(medal, PopupLayout.Gold, ShapeKind.Circle);
        item.m_textMedal = PopupLayout.Label(medal.Transform, "Level", new Vector2(46f, 40f), Vector2.Zero, MedalFontSize, PopupLayout.Ink);
        // the texts run from beside the medal to the date column
        float left = -Size.X / 2f + 80f, right = Size.X / 2f - 160f;
        // With a 600 wide row the column runs from -220 to 140, so it is 360 wide and centred at
        // -40.
        var textSize = new Vector2(right - left, 30f);
        float textX = (left + right) / 2f;
        item.m_textName = PopupLayout.Label(go.Transform, "Name", textSize, new Vector2(textX, 13f), NameFontSize, PopupLayout.Ink, TextAlign.MiddleLeft);
        item.m_textExplain = PopupLayout.Label(go.Transform, "Explain", textSize, new Vector2(textX, -16f), ExplainFontSize, Muted, TextAlign.MiddleLeft);
        // Centred at x 216, the date spans 146 to 286 and so starts 6 units after the text column;
        // widening it means moving that column's right end too.
        item.m_textDate = PopupLayout.Label(go.Transform, "Date", new Vector2(140f, 34f), new Vector2(Size.X / 2f - 84f, 0f), DateFontSize,
            PopupLayout.Band, TextAlign.MiddleRight);
        return item;
    }
}
