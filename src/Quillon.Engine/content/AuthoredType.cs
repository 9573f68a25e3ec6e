using System.Reflection;

namespace Quillon.Engine;

/// <summary>A field or property that content sets and copies carry.</summary>
internal sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    public bool IsCopied { get; init; } = true;

    /// <summary>Whether the text, or each text of the list, is the content key of a scene.</summary>
    public bool HoldsSceneKeys { get; init; }
}

/// <summary>What content and copying need to know of a type, worked out once.</summary>
internal sealed class AuthoredType
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, AuthoredType> Known = [];

    private readonly Type type;

    private AuthoredType(Type type)
    {
        this.type = type;
        CanCreate = !type.IsAbstract && (type.IsValueType || type.GetConstructor(Own, []) is not null);
        IsRecord = CanCreate && !type.IsEnum && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
        Shorthand = type.GetCustomAttribute<ShorthandAttribute>()?.Member;
        NeededTransform = type.GetCustomAttribute<NeedsTransformAttribute>()?.Kind;
    }

    public bool CanCreate { get; }

    /// <summary>Whether it is a class or struct of ours that is made and filled member by member.</summary>
    public bool IsRecord { get; }

    /// <summary>Whether assigning a value of this type leaves something mutable shared.</summary>
    public bool HoldsReferences => type.IsValueType
        ? IsRecord && Array.Exists(Members, member => Of(member.Type).HoldsReferences)
        : type != typeof(string);

    /// <summary>Those of base classes come first.</summary>
    public AuthoredMember[] Members => field ??= type.BaseType is null ? [] : [.. Of(type.BaseType).Members, .. OwnMembers()];

    public string? Shorthand { get; }

    /// <summary>The kind of transform that an object with a component of this type needs, if it needs a special one.</summary>
    public Type? NeededTransform { get; }

    public static AuthoredType Of(Type type) =>
        Known.TryGetValue(type, out AuthoredType? known) ? known : Known[type] = new(type);

    public object Create() => Activator.CreateInstance(type, nonPublic: true) ?? throw new InvalidOperationException(type.Name);

    /// <summary>The member of exactly that name, else the one that differs from it only in case.</summary>
    public AuthoredMember? Find(string name) =>
        Array.FindLast(Members, member => member.Name == name)
        ?? Array.FindLast(Members, member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static bool IsAuthored(MemberInfo member, Type valueType, bool byDefault) =>
        member.IsDefined(typeof(AuthoredAttribute))
        || (byDefault && !member.IsDefined(typeof(NotAuthoredAttribute)) && !valueType.IsSubclassOf(typeof(Delegate)));

    private IEnumerable<AuthoredMember> OwnMembers()
    {
        foreach (FieldInfo field in type.GetFields(Own))
        {
            if (IsAuthored(field, field.FieldType, field.IsPublic))
            {
                yield return new(field.Name, field.FieldType, field.GetValue, field.SetValue)
                {
                    HoldsSceneKeys = field.IsDefined(typeof(SceneKeyAttribute)),
                };
            }
        }

        foreach (PropertyInfo property in type.GetProperties(Own))
        {
            FieldInfo? backing = type.GetField($"<{property.Name}>k__BackingField", Own);
            bool isSignal = property.PropertyType.IsSubclassOf(typeof(SignalBase));
            bool isOpen = backing is not null && (isSignal ? property.GetMethod : property.SetMethod) is { IsPublic: true };
            Action<object, object?>? set = property.CanWrite ? property.SetValue : backing is null ? null : backing.SetValue;
            if (set is not null && IsAuthored(property, property.PropertyType, isOpen))
            {
                yield return new(property.Name, property.PropertyType, property.CanRead ? property.GetValue : _ => null, set)
                {
                    IsCopied = property.GetCustomAttribute<AuthoredAttribute>()?.IsCopied ?? true,
                    HoldsSceneKeys = property.IsDefined(typeof(SceneKeyAttribute)),
                };
            }
        }
    }
}
