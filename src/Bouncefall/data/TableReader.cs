using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// Reads one table resource into its record array, row by row, so that a fault can be told by its row and column:
/// a broken table is fixed by hand, and "ball" alone does not say where to look.
/// </summary>
public static class TableReader
{
    private static readonly JsonDocumentOptions s_documentOptions = new()
    {
        AllowTrailingCommas = GameJson.Options.AllowTrailingCommas,
        CommentHandling = GameJson.Options.ReadCommentHandling,
    };

    /// <summary>The rows of the resource, or an empty array and the first problem.</summary>
    public static Array Read(Type arrayType, string path, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(arrayType);
        var recordType = arrayType.GetElementType() ?? throw new ArgumentException("not an array type", nameof(arrayType));
        var text = Resources.LoadText(path, ResourceStore.MaxTextBytes, out problem);
        if (text == null)
            return Array.CreateInstance(recordType, 0);
        problem = Parse(text, recordType, out var rows);
        return rows ?? Array.CreateInstance(recordType, 0);
    }

    /// <summary>The first problem of the text as a table of <paramref name="recordType"/>, or null and the rows.</summary>
    public static string? Parse(string text, Type recordType, out Array? rows)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        // A sound table reads in one go; only one that does not is walked row by row to say where it fails. The
        // walk's document model and per-row reads cost a cold start several milliseconds it need not pay.
        rows = ReadWhole(text, recordType);
        return rows == null ? FindProblem(text, recordType, out rows) : null;
    }

    /// <summary>The rows, or null if the text has any problem the walk would name.</summary>
    private static Array? ReadWhole(string text, Type recordType)
    {
        Array? rows;
        try
        {
            rows = (Array?)JsonSerializer.Deserialize(text, recordType.MakeArrayType(), GameJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
        if (rows == null)
            return null;
        foreach (var row in rows)
            if (row == null || NullColumn(row, recordType) != null)
                return null;
        return rows;
    }

    private static string? FindProblem(string text, Type recordType, out Array? rows)
    {
        rows = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, s_documentOptions);
        }
        catch (JsonException e)
        {
            return $"the text is not JSON (line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1})";
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
                return $"the text is {Kind(root)}, not an array of rows";
            var result = Array.CreateInstance(recordType, root.GetArrayLength());
            int i = 0;
            foreach (var element in root.EnumerateArray())
            {
                var problem = ReadRow(element, recordType, out var row);
                if (problem != null)
                    return $"row {i} (from 0) {problem}";
                result.SetValue(row, i++);
            }
            rows = result;
            return null;
        }
    }

    private static string? ReadRow(JsonElement element, Type recordType, out object? row)
    {
        row = null;
        if (element.ValueKind != JsonValueKind.Object)
            return $"is {Kind(element)}, not an object";
        try
        {
            row = element.Deserialize(recordType, GameJson.Options);
        }
        catch (JsonException e)
        {
            return ColumnProblem(element, recordType, e);
        }
        return NullColumn(row!, recordType);
    }

    private static string? NullColumn(object row, Type recordType)
    {
        // a JSON null overwrites a text's empty default, and every reader of the row takes the text as there
        foreach (var field in recordType.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.FieldType.IsValueType && field.GetValue(row) == null)
                return $"column \"{field.Name}\" is null";
        return null;
    }

    private static string ColumnProblem(JsonElement element, Type recordType, JsonException e)
    {
        // the path is relative to the row: "$.price"
        string path = e.Path ?? "$";
        string name = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..].Split('.', '[')[0] : "";
        var field = recordType.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field == null || !element.TryGetProperty(name, out var value))
            return $"does not read: {e.Message}";
        return $"column \"{name}\" holds {Shown(value)}; it needs {Expected(field.FieldType)}";
    }

    private static string Expected(Type type) => type switch
    {
        _ when type == typeof(int) => string.Create(CultureInfo.InvariantCulture, $"a whole number from {int.MinValue} to {int.MaxValue}"),
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "a text",
        _ when type.IsEnum => $"a {type.Name} value, as its number or name",
        _ => $"a {type.Name}",
    };

    private static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }

    private static string Kind(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
