using System.Reflection;

namespace Quillon.Engine;

/// <summary>The classes that content may name.</summary>
public static class ContentTypes
{
    private static readonly Dictionary<string, Type> ByName = [];
    private static Assembly[] scanned = [];

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);

    internal static void Use(IEnumerable<Assembly> assemblies)
    {
        Assembly[] wanted = [typeof(ContentTypes).Assembly, .. assemblies];
        if (wanted.SequenceEqual(scanned))
        {
            return;
        }

        scanned = wanted;
        ByName.Clear();
        foreach (Type type in wanted.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type is { IsClass: true, ContainsGenericParameters: false } && IsMarked(type))
            {
                ByName[type.Name] = type;
            }
        }
    }

    internal static bool IsMarked(Type type) => type.IsDefined(typeof(ContentTypeAttribute), inherit: true);

    /// <summary>
    /// The class that a node's "type" names, which must be a kind of <paramref name="expected"/> that can be made.
    /// </summary>
    internal static Type? Read(ContentNode node, Type expected)
    {
        if (node["type"] is not { } name)
        {
            if (AuthoredType.Of(expected).CanCreate)
            {
                return expected;
            }

            node.Expected($"an object whose \"type\" is a kind of {expected.Name}");
            return null;
        }

        if (Find(name.Text ?? "") is { } type && expected.IsAssignableFrom(type) && AuthoredType.Of(type).CanCreate)
        {
            return type;
        }

        name.Expected($"the name of a kind of {expected.Name}");
        return null;
    }
}
