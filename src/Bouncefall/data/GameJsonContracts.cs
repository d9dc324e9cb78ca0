using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Bouncefall;

/// <summary>
/// The JSON contracts of the game's records (the tables, level files, save groups, resource and service files):
/// a record is a class of public fields, read and written by their own names in declaration order. An
/// enumeration field is a whole-number member with <see cref="EnumFieldConverter"/>: the serializer's generic
/// code for a field of an enumeration type is compiled afresh for each enumeration on first use, which no
/// ahead-of-time image of ours can carry, and cost the start-up some 4 ms an enumeration; for a whole number it
/// is part of the serializer's own image. Collections, texts, numbers and dates keep the serializer's own
/// converters.
/// </summary>
public sealed class GameJsonContracts : IJsonTypeInfoResolver
{
    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsEnum)
            throw new NotSupportedException($"{type.Name}: an enumeration is read and written as a field of a record");
        var info = JsonTypeInfo.CreateJsonTypeInfo(type, options);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                info.CreateObject = () => Activator.CreateInstance(type)!;
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                    info.Properties.Add(Member(info, field));
                foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                    if (property.GetCustomAttribute<JsonIgnoreAttribute>() == null)
                        throw new NotSupportedException($"{type.Name}.{property.Name}: a record holds its values in public fields");
                break;
            case JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary when !type.IsArray:
                info.CreateObject = () => Activator.CreateInstance(type)!;
                break;
        }
        return info;
    }

    private static JsonPropertyInfo Member(JsonTypeInfo record, FieldInfo field)
    {
        var type = field.FieldType;
        if (!type.IsEnum)
        {
            var member = record.CreateJsonPropertyInfo(type, field.Name);
            member.Get = field.GetValue;
            member.Set = field.SetValue;
            return member;
        }
        if (Enum.GetUnderlyingType(type) != typeof(int))
            throw new NotSupportedException($"{record.Type.Name}.{field.Name}: an enumeration field is a whole number");
        var number = record.CreateJsonPropertyInfo(typeof(int), field.Name);
        number.CustomConverter = new EnumFieldConverter(type);
        // a boxed enumeration unboxes as its underlying whole number
        number.Get = target => (int)field.GetValue(target)!;
        number.Set = (target, value) => field.SetValue(target, Enum.ToObject(type, (int)value!));
        return number;
    }
}

/// <summary>An enumeration field's value: written as its integer; read from its integer or its name.</summary>
public sealed class EnumFieldConverter(Type enumType) : JsonConverter<int>
{
    public Type EnumType { get; } = enumType;

    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value))
            return value;
        if (reader.TokenType == JsonTokenType.String && Enum.TryParse(EnumType, reader.GetString(), false, out var named)
            && !int.TryParse(reader.GetString(), out _))
            return (int)named!;
        throw new JsonException($"not a {EnumType.Name}: {reader.TokenType}");
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
