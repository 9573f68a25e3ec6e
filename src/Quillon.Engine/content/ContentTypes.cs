using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Quillon.Engine;

/// <summary>The classes that content may name.</summary>
public static class ContentTypes
{
    // The classes of each name, in the order of the assemblies and their tables, read from the metadata. Loading every
    // type to look for the mark would cost the start a twentieth of a second; a name's classes load when content names it.
    private static readonly Dictionary<string, List<(Module Module, int Token)>> Candidates = [];
    private static readonly Dictionary<string, Type?> ByName = [];

    // Asked for every object that content builds: reading the attributes each time cost a scene's load a twelfth of its time.
    private static readonly Dictionary<Type, bool> Marked = [];
    private static Assembly[] scanned = [];

    /// <summary>The last marked class of that name, as the assemblies were given.</summary>
    public static Type? Find(string name)
    {
        if (!ByName.TryGetValue(name, out Type? found))
        {
            ByName[name] = found = Resolve(name);
        }

        return found;
    }

    internal static void Use(IEnumerable<Assembly> assemblies)
    {
        Assembly[] wanted = [typeof(ContentTypes).Assembly, .. assemblies];
        if (wanted.SequenceEqual(scanned))
        {
            return;
        }

        scanned = wanted;
        Candidates.Clear();
        ByName.Clear();
        foreach (Assembly assembly in wanted)
        {
            AddCandidates(assembly);
        }
    }

    internal static bool IsMarked(Type type)
    {
        if (!Marked.TryGetValue(type, out bool marked))
        {
            Marked[type] = marked = type.IsDefined(typeof(ContentTypeAttribute), inherit: true);
        }

        return marked;
    }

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

    private static unsafe void AddCandidates(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            foreach (Type type in assembly.GetTypes())
            {
                Add(type.Name, type.Module, type.MetadataToken);
            }

            return;
        }

        var reader = new MetadataReader(blob, length);
        foreach (TypeDefinitionHandle handle in reader.TypeDefinitions)
        {
            TypeDefinition definition = reader.GetTypeDefinition(handle);

            // Interfaces and open generics are never marked classes; a type nested in a generic one repeats its parameters.
            if ((definition.Attributes & TypeAttributes.Interface) == 0 && definition.GetGenericParameters().Count == 0)
            {
                Add(reader.GetString(definition.Name), assembly.ManifestModule, MetadataTokens.GetToken(handle));
            }
        }
    }

    private static void Add(string name, Module module, int token)
    {
        if (!Candidates.TryGetValue(name, out var found))
        {
            Candidates[name] = found = [];
        }

        found.Add((module, token));
    }

    private static Type? Resolve(string name)
    {
        List<(Module Module, int Token)> found = Candidates.GetValueOrDefault(name) ?? [];
        for (int i = found.Count - 1; i >= 0; i--)
        {
            Type type = found[i].Module.ResolveType(found[i].Token);
            if (type is { IsClass: true, ContainsGenericParameters: false } && IsMarked(type))
            {
                return type;
            }
        }

        return null;
    }
}
