/*
 * Takes a snapshot of an action as JSON and builds copies from it. The constructor writes the
 * action's fields, while objects that a copy shares go into a table and appear in the JSON as
 * positions. CreateAction reads the JSON back with the same options, and so the same table, then
 * replaces jump references by positions. It can be called repeatedly, as reading leaves the table
 * unchanged.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace OV;

/// <summary>A snapshot of one action, from which editing tools make copies.</summary>
public class JsonAction
{
    public string className;
    /// <summary>
    /// Has meaning only together with this snapshot's options, since the shared objects in it are
    /// mere positions.
    /// </summary>
    public string jsonData;

    /// <summary>For each ending, whether it named its jump target by reference.</summary>
    public bool[] endingReferencesBuffer;

    /// <summary>For each ending, the position that a copy jumps to in place of that reference.</summary>
    public int[] endingOverrideIndex;

    private readonly JsonSerializerOptions options;

    public JsonAction(Action action)
    {
        // Fields must be included explicitly, as the serializer skips them by default, and named
        // literals let NaN and infinities through instead of throwing.
        options = new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new SharedObjects() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFieldsOfActions } },
        };
        className = ActionType.ClassNameOf(action);
        jsonData = JsonSerializer.Serialize(action, action.GetType(), options);
        endingReferencesBuffer = [.. action.endings.Select(ending => ending.skipActionActual is not null)];
        endingOverrideIndex = [.. action.endings.Select(ending => ending.skipAction)];
    }

    public static Action? CreateCopy(Action action) => new JsonAction(action).CreateAction();

    public Action? CreateAction()
    {
        if (Action.CreateNew(className) is not { } blank
            || JsonSerializer.Deserialize(jsonData, blank.GetType(), options) is not Action action)
        {
            return null;
        }

        for (int i = 0; i < action.endings.Count; i++)
        {
            // The shared reference would still point at the action that the original jumps to, so
            // the copy gets the recorded position instead.
            if (endingReferencesBuffer[i])
            {
                action.endings[i].skipActionActual = null;
                action.endings[i].skipAction = endingOverrideIndex[i];
            }
        }

        return action;
    }

    private static void KeepOnlyFieldsOfActions(JsonTypeInfo info)
    {
        if (info.Type.IsSubclassOf(typeof(Action)))
        {
            foreach (JsonPropertyInfo member in info.Properties.Where(each => each.AttributeProvider is not FieldInfo).ToList())
            {
                info.Properties.Remove(member);
            }
        }
    }

    /// <summary>Writes what a copy shares with its original as positions in a table.</summary>
    private sealed class SharedObjects : JsonConverter<object>
    {
        private readonly List<object> table = [];

        /// <summary>
        /// Action is matched by its exact type: an action of a derived class is written out in full
        /// when it is the one being copied, while a field declared as Action goes into the table.
        /// </summary>
        public override bool CanConvert(Type type) =>
            type.IsAssignableTo(typeof(EngineObject)) || type == typeof(Action) || type == typeof(Signal)
            || type == typeof(Curve);

        public override object Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            table[reader.GetInt32()];

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
        {
            // The count before adding is the new entry's position, so the first object gets 0 and
            // the next 1.
            writer.WriteNumberValue(table.Count);
            table.Add(value);
        }
    }
}
