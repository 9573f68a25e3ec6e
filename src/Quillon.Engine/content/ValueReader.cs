using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Quillon.Engine;

/// <summary>Reads JSON into authored members. A mistake is reported, leaves the old value, and does not stop the rest.</summary>
/// <param name="findObject">Resolves a path to an object of the same file; null where the file has no objects.</param>
internal sealed class ValueReader(Func<string, Type, EngineObject?>? findObject)
{
    public static void Check(object target, ContentNode node)
    {
        if ((target as IContentCheck)?.Check() is { } mistake)
        {
            node.Report(mistake);
        }
    }

    public T? Read<T>(ContentNode node, T current) => (T?)Read(node, typeof(T), current);

    public object Fill(object target, ContentNode node, bool check = true)
    {
        Type type = target.GetType();
        AuthoredType shape = AuthoredType.Of(type);
        var entries = node.Kind != JsonValueKind.Object && shape.Shorthand is { } bare ? [(bare, node)] : node.Entries;
        foreach ((string name, ContentNode value) in entries)
        {
            if (name == "type" && ContentTypes.IsMarked(type))
            {
                continue;
            }

            if (shape.Find(name) is { } member)
            {
                Assign(target, member, value);
            }
            else
            {
                value.Report($"{type.Name} has no field '{name}'");
            }
        }

        (target as Asset)?.OnLoaded();
        if (check)
        {
            Check(target, node);
        }

        return target;
    }

    private void Assign(object target, AuthoredMember member, ContentNode node)
    {
        try
        {
            // Reading a reference's old value could have an effect, such as making a renderer's own material.
            bool isReference = typeof(EngineObject).IsAssignableFrom(member.Type);
            member.Set(target, Read(node, member.Type, isReference ? null : member.Get(target)));
            if (member.HoldsSceneKeys)
            {
                CheckSceneKeys(node);
            }
        }
        catch (TargetInvocationException failure)
        {
            node.Report((failure.InnerException ?? failure).Message);
        }
    }

    /// <summary>A scene named by its key is looked for at once, so that a missing one is found before a player meets it.</summary>
    private static void CheckSceneKeys(ContentNode node)
    {
        foreach (ContentNode entry in node.Kind == JsonValueKind.Array ? node.Items : [node])
        {
            string? mistake = entry.Text switch
            {
                null or "" => null,
                var key when !ContentFiles.IsInside(key) => $"the scene key '{key}' leaves the content folder",
                var key when !Content.Has(key) => $"there is no scene '{key}'",
                _ => null,
            };
            if (mistake is not null)
            {
                entry.Report(mistake);
            }
        }
    }

    private object? Read(ContentNode node, Type declared, object? current)
    {
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        bool isReference = typeof(EngineObject).IsAssignableFrom(type);
        return node.Kind switch
        {
            JsonValueKind.Null when isReference || type != declared => null,
            _ when PlainValues.Covers(type) => PlainValues.Read(node, type) ?? current,
            _ when isReference => ReadReference(node, type) ?? current,
            _ when type.GetElementType() is { } item => ReadArray(node, item),
            _ when typeof(IList).IsAssignableFrom(type) && type.GenericTypeArguments is [var item] =>
                ReadList(node, (IList)AuthoredType.Of(type).Create(), item),
            _ when typeof(IDictionary).IsAssignableFrom(type) && type.GenericTypeArguments is [var key, var item]
                && key == typeof(string) => ReadTable(node, (IDictionary)AuthoredType.Of(type).Create(), item),
            _ => ReadRecord(node, type, current),
        };
    }

    private Array ReadArray(ContentNode node, Type itemType)
    {
        // A broken entry is left out; only a reference may be empty.
        bool keepsGaps = typeof(EngineObject).IsAssignableFrom(itemType);
        object?[] items = [.. node.Items.Select(item => Read(item, itemType, null)).Where(item => keepsGaps || item is not null)];
        var array = Array.CreateInstance(itemType, items.Length);
        Array.Copy(items, array, items.Length);
        return array;
    }

    // Filled by Add, not by a constructor called through reflection: the runtime keeps the code that it compiles for such a
    // call only as long as its cache of the type, which a collection may drop, so every load of a scene compiled it again.
    private IList ReadList(ContentNode node, IList list, Type itemType)
    {
        foreach (object? item in ReadArray(node, itemType))
        {
            list.Add(item);
        }

        return list;
    }

    private IDictionary ReadTable(ContentNode node, IDictionary table, Type itemType)
    {
        foreach ((string name, ContentNode entry) in node.Entries)
        {
            if (Read(entry, itemType, null) is { } value)
            {
                table[name] = value;
            }
        }

        return table;
    }

    private EngineObject? ReadReference(ContentNode node, Type type)
    {
        if (node.Kind == JsonValueKind.Object && typeof(Asset).IsAssignableFrom(type))
        {
            return (EngineObject?)ReadRecord(node, type, null);
        }

        if (node.Text is not { } reference)
        {
            node.Expected($"the path or key of a {type.Name}");
            return null;
        }

        string? mistake = "nothing in this file matches";
        EngineObject? found = ObjectPath.IsPath(reference)
            ? findObject?.Invoke(reference, type)
            : Content.Load(reference, type, out mistake);
        if (found is null && EssentialAttribute.IsOn(type))
        {
            node.ReportFault($"expected a {type.Name} at '{reference}', but {mistake}", reference);
        }
        else if (found is null)
        {
            node.Report($"expected a {type.Name} at '{reference}', but {mistake}");
        }

        return found;
    }

    /// <summary>A record that is there already keeps the values that the content does not mention.</summary>
    private object? ReadRecord(ContentNode node, Type type, object? current)
    {
        if (ContentTypes.IsMarked(type) && (current is null || node["type"] is not null))
        {
            return ContentTypes.Read(node, type) is { } named ? Fill(AuthoredType.Of(named).Create(), node) : current;
        }

        if (!AuthoredType.Of(current?.GetType() ?? type).IsRecord)
        {
            node.Report($"a {type.Name} cannot be written in content");
            return current;
        }

        return Fill(current ?? AuthoredType.Of(type).Create(), node);
    }
}
