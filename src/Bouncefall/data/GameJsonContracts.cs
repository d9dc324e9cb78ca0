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
/// converters, handed over directly rather than found among all its built-in ones.
/// </summary>
public sealed class GameJsonContracts : IJsonTypeInfoResolver
{
    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsEnum)
            throw new NotSupportedException($"{type.Name}: an enumeration is read and written as a field of a record");
        if (Value(type, options) is { } value)
            return value;
        var info = Shape(type) is { } shape ? ((Contract)Activator.CreateInstance(shape)!).Create(options) : Blank(type, options);
        if (info.Kind == JsonTypeInfoKind.Object)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                info.Properties.Add(Member(info, field));
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                if (property.GetCustomAttribute<JsonIgnoreAttribute>() == null)
                    throw new NotSupportedException($"{type.Name}.{property.Name}: a record holds its values in public fields");
        }
        return info;
    }

    /// <summary>The values the records hold, with the serializer's own converters.</summary>
    private static JsonTypeInfo? Value(Type type, JsonSerializerOptions options) => type switch
    {
        _ when type == typeof(int) => JsonMetadataServices.CreateValueInfo<int>(options, JsonMetadataServices.Int32Converter),
        _ when type == typeof(long) => JsonMetadataServices.CreateValueInfo<long>(options, JsonMetadataServices.Int64Converter),
        _ when type == typeof(float) => JsonMetadataServices.CreateValueInfo<float>(options, JsonMetadataServices.SingleConverter),
        _ when type == typeof(bool) => JsonMetadataServices.CreateValueInfo<bool>(options, JsonMetadataServices.BooleanConverter),
        _ when type == typeof(string) => JsonMetadataServices.CreateValueInfo<string>(options, JsonMetadataServices.StringConverter),
        _ when type == typeof(DateTime) => JsonMetadataServices.CreateValueInfo<DateTime>(options, JsonMetadataServices.DateTimeConverter),
        _ => null,
    };

    /// <summary>The contract maker for a record, an array, a list or a dictionary by text; null for anything else,
    /// which gets the serializer's blank contract for its type.</summary>
    private static Type? Shape(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
            return typeof(ArrayContract<>).MakeGenericType(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return typeof(ListContract<>).MakeGenericType(type.GetGenericArguments());
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
            return typeof(DictionaryContract<>).MakeGenericType(type.GetGenericArguments()[1]);
        if (type.IsClass && !type.IsAbstract && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
            && type.GetConstructor(Type.EmptyTypes) != null)
            return typeof(RecordContract<>).MakeGenericType(type);
        return null;
    }

    /// <summary>The serializer's own contract for a type no maker covers.</summary>
    private static JsonTypeInfo Blank(Type type, JsonSerializerOptions options)
    {
        var info = JsonTypeInfo.CreateJsonTypeInfo(type, options);
        if (info.Kind != JsonTypeInfoKind.None && !type.IsArray)
            info.CreateObject = () => Activator.CreateInstance(type)!;
        return info;
    }

    // The serializer's metadata services make each contract without looking the type up among all its built-in
    // converters, which a cold start pays some 4 ms for.
    private abstract class Contract
    {
        public abstract JsonTypeInfo Create(JsonSerializerOptions options);
    }

    private sealed class RecordContract<T> : Contract where T : class, new()
    {
        public override JsonTypeInfo Create(JsonSerializerOptions options) =>
            JsonMetadataServices.CreateObjectInfo(options, new JsonObjectInfoValues<T>
            {
                ObjectCreator = static () => new T(),
                // the members are added from the fields afterwards
                PropertyMetadataInitializer = static _ => [],
            });
    }

    private sealed class ArrayContract<T> : Contract
    {
        public override JsonTypeInfo Create(JsonSerializerOptions options) =>
            JsonMetadataServices.CreateArrayInfo(options, new JsonCollectionInfoValues<T[]>());
    }

    private sealed class ListContract<T> : Contract
    {
        public override JsonTypeInfo Create(JsonSerializerOptions options) =>
            JsonMetadataServices.CreateListInfo<List<T>, T>(options, new JsonCollectionInfoValues<List<T>> { ObjectCreator = static () => new List<T>() });
    }

    private sealed class DictionaryContract<T> : Contract
    {
        public override JsonTypeInfo Create(JsonSerializerOptions options) =>
            JsonMetadataServices.CreateDictionaryInfo<Dictionary<string, T>, string, T>(options,
                new JsonCollectionInfoValues<Dictionary<string, T>> { ObjectCreator = static () => new Dictionary<string, T>() });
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
