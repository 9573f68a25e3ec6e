using System.Reflection;

namespace Quillon.Engine;

/// <summary>Finds and calls, by name, the public operations that a component's own classes declare.</summary>
public static class Operations
{
    private static readonly Dictionary<(Type, string), MethodInfo[]> Known = [];

    /// <summary>
    /// The operation that best takes the argument: one whose first parameter fits it, else one that needs none.
    /// What every component inherits from the engine, such as destroying itself, cannot be named.
    /// </summary>
    public static MethodInfo? Find(Component target, string name, object? argument)
    {
        MethodInfo[] candidates = Named(target.GetType(), name);
        return Array.Find(candidates, method => Takes(method, argument)) ?? Array.Find(candidates, NeedsNoArgument);
    }

    /// <summary>Calls an operation if the component has it, and tells whether it had.</summary>
    public static bool Send(Component target, string name, object? argument = null)
    {
        if (!target.Exists() || Find(target, name, argument) is not { } method)
        {
            return false;
        }

        ParameterInfo[] parameters = method.GetParameters();
        object?[] arguments = Array.ConvertAll(parameters, _ => (object?)Type.Missing);
        if (Takes(method, argument))
        {
            arguments[0] = Convert(argument, parameters[0].ParameterType);
        }

        try
        {
            if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator<Wait> steps)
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

    internal static bool Takes(MethodInfo method, object? argument) =>
        method.GetParameters() is [var first, .. var rest]
        && Array.TrueForAll(rest, parameter => parameter.IsOptional)
        && Convert(argument, first.ParameterType) is not null;

    private static bool NeedsNoArgument(MethodInfo method) =>
        Array.TrueForAll(method.GetParameters(), parameter => parameter.IsOptional);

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

    private static MethodInfo[] Named(Type type, string name)
    {
        if (!Known.TryGetValue((type, name), out MethodInfo[]? methods))
        {
            Known[(type, name)] = methods =
            [
                .. type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                    .Where(method => method.Name == name && !method.IsSpecialName && !method.IsGenericMethod)
                    .Where(method => method.GetBaseDefinition().DeclaringType?.IsSubclassOf(typeof(Component)) == true)
                    .OrderBy(method => method.GetParameters().Length),
            ];
        }

        return methods;
    }
}
