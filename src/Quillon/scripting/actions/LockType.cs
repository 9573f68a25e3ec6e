namespace OV;

/// <summary>Whether an action switches something on, switches it off or leaves it alone.</summary>
public enum LockType
{
    Enabled,
    Disabled,
    NoChange,
}
