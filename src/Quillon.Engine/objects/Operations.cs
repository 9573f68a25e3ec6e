using System.Reflection;

namespace Quillon.Engine;

/// <summary>Finds and calls, by name, the public operations that a component's own classes declare.</summary>
/// <remarks>Animation events call them many times a second, so what reflection reads of a method is kept.</remarks>
public static class Operations
{
    private static readonly Dictionary<(Type, string), Operation[]> Known = [];
    private static readonly Dictionary<MethodInfo, Operation> ByMethod = [];

    /// <summary>
    /// The operation that best takes the argument: one whose first parameter fits it, else one that needs none.
    /// What every component inherits from the engine, such as destroying itself, cannot be named.
    /// </summary>
    public static MethodInfo? Find(Component target, string name, object? argument) =>
        Best(Named(target.GetType(), name), argument)?.Method;

    /// <summary>Calls an operation if the component has it, and tells whether it had.</summary>
    public static bool Send(Component target, string name, object? argument = null)
    {
        if (!target.Exists() || Best(Named(target.GetType(), name), argument) is not { } operation)
        {
            return false;
        }

        try
        {
            if (operation.Invoke(target, argument) is IEnumerator<Wait> steps)
            {
                target.StartMachine(steps);
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, target);
        }

        return true;
    }

    internal static bool IsDeclared(Component target, string name) => Named(target.GetType(), name).Length > 0;

    internal static bool Takes(MethodInfo method, object? argument) => OperationOf(method).Takes(argument);

    private static Operation? Best(Operation[] candidates, object? argument)
    {
        foreach (Operation candidate in candidates)
        {
            if (candidate.Takes(argument))
            {
                return candidate;
            }
        }

        foreach (Operation candidate in candidates)
        {
            if (candidate.NeedsNoArgument)
            {
                return candidate;
            }
        }

        return null;
    }

    private static Operation OperationOf(MethodInfo method)
    {
        if (!ByMethod.TryGetValue(method, out Operation? operation))
        {
            ByMethod[method] = operation = new Operation(method);
        }

        return operation;
    }

    private static Operation[] Named(Type type, string name)
    {
        if (!Known.TryGetValue((type, name), out Operation[]? operations))
        {
            Known[(type, name)] = operations = Declared(type, name);
        }

        return operations;
    }

    // Apart from the lookup, whose every call would otherwise make the closure over the name.
    private static Operation[] Declared(Type type, string name) =>
    [
        .. type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(method => method.Name == name && !method.IsSpecialName && !method.IsGenericMethod)
            .Where(method => method.GetBaseDefinition().DeclaringType?.IsSubclassOf(typeof(Component)) == true)
            .OrderBy(method => method.GetParameters().Length)
            .Select(OperationOf),
    ];

    /// <summary>A method with its parameters read once, since reflection hands out a new array of them on every call.</summary>
    private sealed class Operation(MethodInfo method)
    {
        private readonly ParameterInfo[] parameters = method.GetParameters();

        public MethodInfo Method => method;

        public bool NeedsNoArgument => Array.TrueForAll(parameters, static parameter => parameter.IsOptional);

        public bool Takes(object? argument)
        {
            if (parameters.Length == 0 || Convert(argument, parameters[0].ParameterType) is null)
            {
                return false;
            }

            for (int i = 1; i < parameters.Length; i++)
            {
                if (!parameters[i].IsOptional)
                {
                    return false;
                }
            }

            return true;
        }

        public object? Invoke(Component target, object? argument)
        {
            object?[]? arguments = null;
            if (parameters.Length > 0)
            {
                arguments = new object?[parameters.Length];
                Array.Fill(arguments, Type.Missing);
                if (Takes(argument))
                {
                    arguments[0] = Convert(argument, parameters[0].ParameterType);
                }
            }

            return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }

        private static object? Convert(object? argument, Type type) => argument switch
        {
            _ when type.IsInstanceOfType(argument) => argument,
            int number when type == typeof(float) => (float)number,
            int number when type.IsEnum => Enum.ToObject(type, number),
            string name when type.IsEnum => Enum.TryParse(type, name, out object? value) ? value : null,
            SceneObject owner => owner.Components.FirstOrDefault(type.IsInstanceOfType),
            Template template => Convert(template.Root, type),
            _ => null,
        };
    }
}
