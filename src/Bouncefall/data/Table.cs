using System.Reflection;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The raw records of the balancing tables, read once at start-up. Groups are visited in the order of
/// <see cref="GroupTypes"/>, their fields in declaration order.
/// </summary>
public static partial class Table
{
    public static readonly Type[] GroupTypes =
    [
        typeof(Achievement), typeof(Ball), typeof(Brick), typeof(CoinPig), typeof(DailyBonus), typeof(FreeItem),
        typeof(Item), typeof(LuckyWheel), typeof(Map), typeof(Pass), typeof(PlayTime), typeof(Reward), typeof(Theme),
        typeof(TreasureHouse),
    ];

    public const string ResourceFolder = "Table/";

    /// <summary>Every declared table field with its declaration, in order.</summary>
    /// <remarks>Loops, not a query: a query over these pairs compiles its generic code at start-up.</remarks>
    public static IEnumerable<(FieldInfo Field, TableLoadAttribute Declaration)> Fields
    {
        get
        {
            foreach (var group in GroupTypes)
                foreach (var member in group.GetFields(BindingFlags.Public | BindingFlags.Static))
                    if (member.GetCustomAttribute<TableLoadAttribute>() is { } declaration)
                        yield return (member, declaration);
        }
    }

    /// <summary>
    /// Reads every table. One that fails to load or parse stays empty, with one log line naming the table and,
    /// where there is one, the row, the column and what was wrong with it.
    /// </summary>
    public static void LoadData()
    {
        foreach (var (field, declaration) in Fields)
        {
            var rows = TableReader.Read(declaration.RecordType, ResourceFolder + declaration.ResourceName, out string? problem);
            if (problem != null)
                ErrorLog.Error($"Table \"{declaration.ResourceName}\": {problem}");
            field.SetValue(null, rows);
        }
    }

    public static class Achievement
    {
        [TableLoad(typeof(TableAchievementGameService[]), "achievement_gameservice")]
        public static TableAchievementGameService[] tableAchievementGameServices = [];
    }

    public static class Ball
    {
        [TableLoad(typeof(TableBall[]), "ball")]
        public static TableBall[] tableBalls = [];
    }

    public static class Brick
    {
        [TableLoad(typeof(TableBrick[]), "brick")]
        public static TableBrick[] tableBricks = [];

        [TableLoad(typeof(TableBrickShape[]), "brickShape")]
        public static TableBrickShape[] tableBrickShape = [];

        [TableLoad(typeof(TableBrickHpPosi[]), "brickHpPosi")]
        public static TableBrickHpPosi[] tableBrickHpPosi = [];
    }

    public static class CoinPig
    {
        [TableLoad(typeof(TableCoinPig[]), "piggybank")]
        public static TableCoinPig[] tableCoinPigs = [];
    }

    public static class DailyBonus
    {
        [TableLoad(typeof(TableDailyBonus[]), "dailyBonus")]
        public static TableDailyBonus[] dailyBonus = [];
    }

    public static class FreeItem
    {
        [TableLoad(typeof(TableFreeItem[]), "freeItem")]
        public static TableFreeItem[] tableFreeItems = [];
    }

    public static class Item
    {
        [TableLoad(typeof(TableItem[]), "item")]
        public static TableItem[] tableItems = [];
    }

    public static class LuckyWheel
    {
        [TableLoad(typeof(TableLuckyWheel[]), "luckySpin")]
        public static TableLuckyWheel[] tableLuckyWheel = [];
    }

    public static class Pass
    {
        [TableLoad(typeof(TablePass[]), "pass")]
        public static TablePass[] tablePasses = [];
    }

    public static class PlayTime
    {
        [TableLoad(typeof(TablePlayTime[]), "playTime")]
        public static TablePlayTime[] tablePlayTimes = [];
    }

    public static class Reward
    {
        [TableLoad(typeof(TableDailyFreeReward[]), "dailyFreeReward")]
        public static TableDailyFreeReward[] tableDailyFreeRewards = [];
    }

    public static class Theme
    {
        [TableLoad(typeof(TableTheme[]), "theme")]
        public static TableTheme[] tableThemes = [];
    }

    public static class TreasureHouse
    {
        [TableLoad(typeof(TableTreasureHouse[]), "treasurehouse")]
        public static TableTreasureHouse[] tableTreasureHouse = [];
    }
}
