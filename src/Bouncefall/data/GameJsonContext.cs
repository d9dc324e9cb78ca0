using System.Text.Json.Serialization;

namespace Bouncefall;

/// <summary>
/// The JSON contracts of every table, level file, save group, resource and service file the game reads, made at
/// build time so that start-up does not pay for working them out by reflection. A type missing here still reads,
/// through the reflection fallback of <see cref="GameJson"/>, but costs the start its reflection resolver.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, AllowTrailingCommas = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, Converters = [typeof(EnumIntegerOrNameConverterFactory)])]
[JsonSerializable(typeof(TableAchievementGameService[]))]
[JsonSerializable(typeof(TableBall[]))]
[JsonSerializable(typeof(TableBrick[]))]
[JsonSerializable(typeof(TableBrickShape[]))]
[JsonSerializable(typeof(TableBrickHpPosi[]))]
[JsonSerializable(typeof(TableCoinPig[]))]
[JsonSerializable(typeof(TableDailyBonus[]))]
[JsonSerializable(typeof(TableDailyFreeReward[]))]
[JsonSerializable(typeof(TableFreeItem[]))]
[JsonSerializable(typeof(TableItem[]))]
[JsonSerializable(typeof(TableLuckyWheel[]))]
[JsonSerializable(typeof(TablePass[]))]
[JsonSerializable(typeof(TablePlayTime[]))]
[JsonSerializable(typeof(TableTheme[]))]
[JsonSerializable(typeof(TableTreasureHouse[]))]
[JsonSerializable(typeof(TableMap))]
[JsonSerializable(typeof(TableLanguageData[]))]
[JsonSerializable(typeof(AdsSetting))]
[JsonSerializable(typeof(BuildInfo))]
[JsonSerializable(typeof(LocalProfile))]
[JsonSerializable(typeof(LocalSavedGame.Metadata))]
[JsonSerializable(typeof(List<SaveAchievement>))]
[JsonSerializable(typeof(List<SaveBall>))]
[JsonSerializable(typeof(SaveCoinPig))]
[JsonSerializable(typeof(SaveDailyBonus))]
[JsonSerializable(typeof(SaveDailyFree))]
[JsonSerializable(typeof(List<SaveItem>))]
[JsonSerializable(typeof(List<SaveLevel>))]
[JsonSerializable(typeof(List<SavePass>))]
[JsonSerializable(typeof(List<SavePlayTime>))]
[JsonSerializable(typeof(SaveSetting))]
[JsonSerializable(typeof(List<SaveTheme>))]
[JsonSerializable(typeof(SaveUserData))]
[JsonSerializable(typeof(SaveLocalUserData))]
public sealed partial class GameJsonContext : JsonSerializerContext
{
}
