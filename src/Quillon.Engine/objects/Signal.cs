namespace Quillon.Engine;

/// <summary>A call written in content: an operation of a component, with at most one argument.</summary>
public sealed class AuthoredCall : IContentCheck
{
    public Component? Target { get; set; }

    public string Call { get; set; } = "";

    /// <summary>A number, text or truth value.</summary>
    public object? Argument { get; set; }

    /// <summary>An object or asset to pass in place of <see cref="Argument"/>.</summary>
    public EngineObject? Reference { get; set; }

    /// <summary>Without an argument of its own, the call passes on the signal's value if the operation takes it.</summary>
    internal void Invoke(object? value)
    {
        if (Target.Exists() && !Operations.Send(Target, Call, Reference ?? Argument ?? value))
        {
            Log.Warning($"'{Target.GetType().Name}' has no operation '{Call}' for that argument.", Target);
        }
    }

    /// <summary>Any one value that a signal can carry will do where the call has no argument of its own.</summary>
    string? IContentCheck.Check()
    {
        if (Target is null)
        {
            return "expected a target";
        }

        bool isCallable = (Reference ?? Argument) is { } argument
            ? Operations.Find(Target, Call, argument) is { } method && Operations.Takes(method, argument)
            : Operations.IsDeclared(Target, Call);
        return isCallable
            ? null
            : $"expected a public operation of {Target.GetType().Name} that takes the argument, not '{Call}'";
    }
}

/// <summary>The part of a signal that content can write: a list of calls.</summary>
[Shorthand(nameof(Calls))]
public abstract class SignalBase
{
    public List<AuthoredCall> Calls { get; set; } = [];

    private protected void InvokeCalls(object? value)
    {
        for (int i = 0; i < Calls.Count; i++)
        {
            Calls[i].Invoke(value);
        }
    }
}

/// <summary>Something that happens, heard first by authored calls and then by listeners added in code.</summary>
public sealed class Signal : SignalBase
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Invoke()
    {
        InvokeCalls(null);
        Log.Guard(listeners);
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Invoke(T value)
    {
        if (Calls.Count > 0)
        {
            InvokeCalls(value);
        }

        Log.Guard(listeners, value);
    }
}
