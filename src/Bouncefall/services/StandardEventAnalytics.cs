/*
 * Records level and item events by handing each to the inherited Send under a fixed event name,
 * with a callback that writes its JSON fields. The overrides only choose the name; Level and Item
 * fix the fields, so paired events share one shape.
 */
namespace Bouncefall;

/// <summary>The service of predefined events: the level's start, clear and fail, and items gained and spent.</summary>
public sealed class StandardEventAnalytics(AnalyticsFile file) : AnalyticsBackend(file)
{
    public const string FileName = "standard.jsonl";

    public override void LevelStart(int level) => Level("level_start", level);
    public override void LevelComplete(int level) => Level("level_complete", level);
    public override void LevelFail(int level) => Level("level_fail", level);

    public override void GetItem(ITEM_TYPE type, int count) => Item("item_acquired", type, count);
    public override void UseItem(ITEM_TYPE type, int count) => Item("item_spent", type, count);

    private void Level(string name, int level) => Send(name, json => json.WriteNumber("level", level));

    /// <summary>
    /// The item id is the enum member's name, so renaming an ITEM_TYPE member changes the recorded
    /// data.
    /// </summary>
    private void Item(string name, ITEM_TYPE type, int count) => Send(name, json =>
    {
        json.WriteString("acquisition", "soft");
        json.WriteString("currency", "None");
        json.WriteNumber("amount", count);
        json.WriteString("itemId", type.ToString());
    });
}
