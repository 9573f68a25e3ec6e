/*
 * Writes and reads records with one shared set of options, so that both directions agree on which
 * members count. The serializer calls KeepFields when it builds its description of a type; that
 * step drops the properties, sorts the fields and has IgnoreNull wrap their setters.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace OV;

/// <summary>The JSON of saved records: compact, public fields only, those of base classes first.</summary>
internal static class RecordJson
{
    /// <summary>
    /// Named literals allow NaN and the infinities, which would otherwise throw on writing. The
    /// relaxed encoder leaves characters such as &lt; and &amp; unescaped.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFields } },
    };

    /// <summary>
    /// Uses the runtime type, so fields of a derived class are written even when T is its base.
    /// </summary>
    public static string Write<T>(T record) => JsonSerializer.Serialize(record, record?.GetType() ?? typeof(T), Format);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Format);

    private static void KeepFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        // Copied into an array before the list is cleared, as the query would otherwise run on an
        // empty list. The sort is stable, so fields of one class keep their order.
        JsonPropertyInfo[] fields =
        [
            .. type.Properties
                .Where(member => member.AttributeProvider is FieldInfo)
                .OrderBy(member => Depth(member.DeclaringType)),
        ];
        type.Properties.Clear();
        foreach (JsonPropertyInfo field in fields)
        {
            IgnoreNull(field);
            type.Properties.Add(field);
        }
    }

    // So that no reader of a record has to expect a missing text or list.
    private static void IgnoreNull(JsonPropertyInfo field)
    {
        // A null in the text leaves the field with whatever the record's constructor gave it.
        // Value types and fields without a setter stay as they are.
        if (!field.PropertyType.IsValueType && field.Set is { } set)
        {
            field.Set = (record, value) =>
            {
                if (value is not null)
                {
                    set(record, value);
                }
            };
        }
    }

    /// <summary>
    /// Counts the steps up to the root: object gives 1, a class directly below it 2, its subclass
    /// 3, so base fields sort first.
    /// </summary>
    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
}
