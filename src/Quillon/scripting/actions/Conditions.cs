namespace OV;

/// <summary>The comparisons that check actions offer.</summary>
public static class Conditions
{
    public static bool Holds(this IntCondition condition, int value, int other) =>
        condition.Holds(value == other, value < other, value > other);

    /// <summary>Equality is approximate; less and more are exact.</summary>
    public static bool Holds(this IntCondition condition, float value, float other) =>
        condition.Holds(Maths.Approximately(value, other), value < other, value > other);

    public static bool Holds(this BoolCondition condition, bool areEqual) => condition switch
    {
        BoolCondition.EqualTo => areEqual,
        BoolCondition.NotEqualTo => !areEqual,
        _ => false,
    };

    public static bool Holds(this BoolCondition condition, string text, string other, bool checkCase) =>
        condition.Holds(checkCase ? text == other : text.ToLowerInvariant() == other.ToLowerInvariant());

    public static bool Holds(this VectorCondition condition, Vector3 value, Vector3 other, float magnitude) => condition switch
    {
        VectorCondition.EqualTo => value.IsNear(other),
        VectorCondition.MagnitudeGreaterThan => value.Length() > magnitude,
        _ => false,
    };

    private static bool Holds(this IntCondition condition, bool isEqual, bool isLess, bool isMore) => condition switch
    {
        IntCondition.EqualTo => isEqual,
        IntCondition.NotEqualTo => !isEqual,
        IntCondition.LessThan => isLess,
        IntCondition.MoreThan => isMore,
        _ => false,
    };
}

/// <summary>How two numbers are compared.</summary>
public enum IntCondition
{
    EqualTo,
    NotEqualTo,
    LessThan,
    MoreThan,
}

/// <summary>How two values without an order are compared.</summary>
public enum BoolCondition
{
    EqualTo,
    NotEqualTo,
}

/// <summary>How a vector is tested.</summary>
public enum VectorCondition
{
    EqualTo,
    MagnitudeGreaterThan,
}

/// <summary>A truth value that a Boolean parameter can override; its number is what variables and parameters store.</summary>
public enum BoolValue
{
    False,
    True,
}
