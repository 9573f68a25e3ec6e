namespace Quillon.Engine;

/// <summary>Lets content name this class and its subclasses in a "type" entry.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentTypeAttribute : Attribute;

/// <summary>Makes a private field, or a property with its own accessors, part of what content sets and copies carry.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>Off for a property that is only a shorter way to write others, which copies carry instead.</summary>
    public bool IsCopied { get; set; } = true;
}

/// <summary>Gives an object in content that has this component, and all objects below it, a special kind of transform.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NeedsTransformAttribute(Type kind) : Attribute
{
    public Type Kind => kind;
}

/// <summary>Keeps a public field or property that only holds run-time state out of content and copies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>Lets content write a bare value in place of an object that only sets the named member.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShorthandAttribute(string member) : Attribute
{
    public string Member => member;
}

/// <summary>A record, component or asset that can tell whether its authored values make sense together.</summary>
public interface IContentCheck
{
    /// <summary>What was expected instead, or null when all is well.</summary>
    string? Check();
}

/// <summary>
/// Marks a kind of asset without which the player cannot go on, such as a template or a list: one that cannot be loaded
/// is a fault, which the terminal hears of too.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class EssentialAttribute : Attribute
{
    public static bool IsOn(Type type) => type.IsDefined(typeof(EssentialAttribute), inherit: true);
}

/// <summary>Marks a text, or a list of texts, that holds the content keys of scenes; each is checked as it is read.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneKeyAttribute : Attribute;
