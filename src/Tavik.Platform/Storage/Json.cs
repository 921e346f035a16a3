using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tavik.Platform.Storage;

/// <summary>
/// JSON for plain records: public fields in their order, enums as numbers. A key that is missing or null keeps the
/// field's default, and writing what was read gives the same text again, which checksums rely on.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        NewLine = "\n",
        IndentSize = 4,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepToFields, DropNullItems } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string Write<T>(T record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Compact);

    /// <summary>The text of <see cref="Write"/>, without the detour through a string.</summary>
    public static byte[] WriteUtf8<T>(T record, bool indented = false) =>
        JsonSerializer.SerializeToUtf8Bytes(record, indented ? Indented : Compact);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Compact) ?? throw new JsonException("The text holds no record.");

    private static void KeepToFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;

        // Vectors and colours are written as x, y, z and r, g, b, a.
        var isMathsValue = type.Type == typeof(Color) || type.Type.Namespace == typeof(Vector3).Namespace;
        foreach (var member in type.Properties.ToArray())
        {
            if (isMathsValue && member.Name.Length == 1)
                member.Name = member.Name.ToLowerInvariant();
            else if (isMathsValue || member.AttributeProvider is not FieldInfo)
                type.Properties.Remove(member);
            else if (!member.PropertyType.IsValueType)
                ForbidNull(member);
        }
    }

    private static void ForbidNull(JsonPropertyInfo field)
    {
        if (field is not { Get: { } get, Set: { } set })
            return;
        if (field.PropertyType == typeof(string))
            field.Get = record => get(record) ?? "";
        field.Set = (record, value) =>
        {
            if (value is not null)
                set(record, value);
        };
    }

    private static void DropNullItems(JsonTypeInfo type)
    {
        if (!type.Type.IsGenericType || type.Type.GetGenericTypeDefinition() != typeof(List<>))
            return;
        type.OnDeserialized = read =>
        {
            var items = (IList)read;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (items[i] is null)
                    items.RemoveAt(i);
            }
        };
    }
}
