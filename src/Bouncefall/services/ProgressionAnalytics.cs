/*
 * Turns each level or item call into one of two event kinds, "progression" or "resource", through
 * two private helpers that give the inherited Send a callback writing the JSON fields.
 */
using System.Globalization;

namespace Bouncefall;

/// <summary>The progression-and-resource service: a level's start, clear and fail, and items as resources flowing in and out.</summary>
public sealed class ProgressionAnalytics(AnalyticsFile file) : AnalyticsBackend(file)
{
    public const string FileName = "progression.jsonl";
    /// <summary>
    /// D4 pads to at least four digits: level 7 gives "Level_0007", and 12345 keeps all five.
    /// </summary>
    public const string LevelName = "Level_{0:D4}";

    public override void LevelStart(int level) => Progression("start", level);
    public override void LevelComplete(int level) => Progression("complete", level);
    public override void LevelFail(int level) => Progression("fail", level);

    public override void GetItem(ITEM_TYPE type, int count) => Resource("source", type, count);
    public override void UseItem(ITEM_TYPE type, int count) => Resource("sink", type, count);

    private void Progression(string status, int level) => Send("progression", json =>
    {
        json.WriteString("status", status);
        json.WriteString("name", string.Format(CultureInfo.InvariantCulture, LevelName, level));
    });

    private void Resource(string flow, ITEM_TYPE type, int count) => Send("resource", json =>
    {
        json.WriteString("flow", flow);
        json.WriteString("currency", "count");
        // The count is written as passed and only the flow tells direction: using 3 gives 3 with
        // "sink", not -3.
        json.WriteNumber("amount", count);
        // Writes the enum member's name, so renaming a member changes the recorded item.
        json.WriteString("itemType", type.ToString());
        json.WriteString("itemId", type.ToString());
    });
}
