using System.Text.RegularExpressions;

namespace Quillon.Engine;

/// <summary>
/// A reference to an object in the same file: "/Room/Door" from the top, "./Handle" or "../Lamp" from the object that
/// holds it. ":Type" or ":Type[1]" at the end picks a component; without it the field's own type does.
/// </summary>
internal static partial class ObjectPath
{
    public static bool IsPath(string reference) => reference is ['/' or '.', ..];

    /// <summary>
    /// In a template, "/" is its <paramref name="root"/>; in a scene, the first name picks one of the
    /// <paramref name="roots"/>.
    /// </summary>
    public static EngineObject? Resolve(
        string reference, Type type, SceneObject owner, SceneObject? root, IReadOnlyList<SceneObject> roots)
    {
        Match match = Syntax().Match(reference);
        SceneObject? current = reference.StartsWith('/') ? root : owner;
        foreach (string name in match.Groups["path"].Value.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == ".." && current is { Transform.Parent: null } && root is null)
            {
                current = null;
                continue;
            }

            current = name switch
            {
                _ when current is null => roots.FirstOrDefault(candidate => candidate.Name == name),
                "." => current,
                ".." => current.Transform.Parent?.SceneObject,
                _ => current.Transform.Find(name)?.SceneObject,
            };
            if (current is null)
            {
                return null;
            }
        }

        return current is null ? null : Pick(current, type, match);
    }

    private static EngineObject? Pick(SceneObject target, Type type, Match match)
    {
        if (!match.Groups["type"].Success)
        {
            return type.IsInstanceOfType(target) ? target : target.Components.FirstOrDefault(type.IsInstanceOfType);
        }

        int index = match.Groups["index"].Success ? int.Parse(match.Groups["index"].ValueSpan) : 0;
        Type? named = ContentTypes.Find(match.Groups["type"].Value);
        Component? component = named is null ? null : target.Components.Where(named.IsInstanceOfType).ElementAtOrDefault(index);
        return type.IsInstanceOfType(component) ? component : null;
    }

    [GeneratedRegex(@"^(?<path>.*?)(:(?<type>\w+)(\[(?<index>[0-9]{1,4})\])?)?$", RegexOptions.Singleline)]
    private static partial Regex Syntax();
}
