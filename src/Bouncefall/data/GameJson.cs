using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bouncefall;

/// <summary>
/// The one JSON setting of the game's tables, level files and save groups: public fields by their own names in
/// declaration order, enumerations written as integers and read as integers or names, dates as ISO 8601 with
/// their offset, no indentation, unknown members ignored and missing ones left at their defaults.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            WriteIndented = false,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            NumberHandling = JsonNumberHandling.Strict,
            TypeInfoResolver = new GameJsonContracts(),
        };
        options.MakeReadOnly();
        return options;
    }

    public static string Serialize(object value, Type type) => JsonSerializer.Serialize(value, type, Options);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses a text; throws <see cref="JsonException"/> when it is not valid for the type.</summary>
    public static object? Deserialize(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
