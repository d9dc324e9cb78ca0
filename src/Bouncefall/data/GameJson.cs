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
            IncludeFields = true,
            WriteIndented = false,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            NumberHandling = JsonNumberHandling.Strict,
            // the generated contracts first; reflection covers any other type a caller hands in
            TypeInfoResolver = System.Text.Json.Serialization.Metadata.JsonTypeInfoResolver.Combine(
                GameJsonContext.Default, new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new EnumIntegerOrNameConverterFactory());
        options.MakeReadOnly();
        return options;
    }

    public static string Serialize(object value, Type type) => JsonSerializer.Serialize(value, type, Options);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses a text; throws <see cref="JsonException"/> when it is not valid for the type.</summary>
    public static object? Deserialize(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}

/// <summary>Writes an enumeration as its integer; reads its integer or its name.</summary>
public sealed class EnumIntegerOrNameConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumIntegerOrNameConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class EnumIntegerOrNameConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
                return (T)Enum.ToObject(typeof(T), value);
            if (reader.TokenType == JsonTokenType.String && Enum.TryParse<T>(reader.GetString(), false, out var named)
                && !int.TryParse(reader.GetString(), out _))
                return named;
            throw new JsonException($"not a {typeof(T).Name}: {reader.TokenType}");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
