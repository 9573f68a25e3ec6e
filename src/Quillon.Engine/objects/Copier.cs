/*
 * Copying a tree takes two passes. CopyShape first builds a bare twin for every object and
 * component and notes each pair, then Fill carries the authored members across, with CopyValue
 * deciding value by value whether to use a known twin, share the value or copy it deeper. The map
 * of copies joins the passes, so a copier serves one copy and is then dropped. Plain records have
 * no shape to build and start at CopyValue or Fill.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Quillon.Engine;

/// <summary>Copies authored values deeply. References into the copied tree follow it; all others are shared.</summary>
public sealed class Copier
{
    /// <summary>
    /// Keyed by identity, not equality, so that two records with equal contents still get a copy
    /// each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];

    private Copier()
    {
    }

    /// <summary>A deep copy of a plain record or list.</summary>
    public static T CopyOf<T>(T record)
        where T : class => (T)(new Copier().CopyValue(record) ?? record);

    internal static EngineObject Copy(EngineObject original, Transform? parent, (Vector3, Quaternion)? placement)
    {
        if (original is Asset asset)
        {
            return asset.Duplicate();
        }

        var copier = new Copier();
        // A component is not copied alone: its owner's whole tree is, and the component's own twin
        // is looked up at the end.
        SceneObject copy = copier.CopyTree(original as SceneObject ?? ((Component)original).SceneObject);
        copy.Transform.Link(parent.OrNull(), Scenes.Active);
        if (placement is (Vector3 position, Quaternion rotation))
        {
            (copy.Transform.Position, copy.Transform.Rotation) = (position, rotation);
        }

        // Comes last, so that components created here find their authored values, parent and place
        // already set.
        copy.RefreshActivity();
        return copier.copies.GetValueOrDefault(original) as EngineObject ?? original;
    }

    /// <summary>A copy of a tree that belongs to no scene yet.</summary>
    internal static SceneObject CopyDormant(SceneObject original) => new Copier().CopyTree(original);

    /// <summary>Gives one object deep copies of the authored values of another of its type.</summary>
    public static void CopyMembers(object from, object to) => new Copier().Fill(from, to);

    private SceneObject CopyTree(SceneObject original)
    {
        SceneObject copy = CopyShape(original, null);
        // Filling waits until all twins exist, since a member may point anywhere in the tree. A
        // parent's reference to its child's Transform finds the child's twin; a reference to an
        // object outside finds none and stays shared.
        foreach ((Component from, Component to) in components)
        {
            Fill(from, to);
        }

        return copy;
    }

    private SceneObject CopyShape(SceneObject original, Transform? parent)
    {
        var transform = (Transform)AuthoredType.Of(original.Transform.GetType()).Create();
        var copy = new SceneObject(original.Name, transform, parent, Scene.Dormant)
        {
            Tag = original.Tag,
            Layer = original.Layer
        };
        copy.SetActive(original.ActiveSelf);
        transform.LocalPosition = original.Transform.LocalPosition;
        transform.LocalRotation = original.Transform.LocalRotation;
        transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        foreach (Component component in original.Components)
        {
            // The Transform was made together with its object, so it is only paired here, not
            // added again.
            Component twin = component is Transform ? transform : copy.Add(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (Transform child in original.Transform.Children)
        {
            CopyShape(child.SceneObject, transform);
        }

        return copy;
    }

    private object Fill(object from, object to)
    {
        // Noted before the members are read, so that a record that refers back to itself finds
        // this copy instead of recursing for ever.
        copies[from] = to;
        foreach (AuthoredMember member in AuthoredType.Of(from.GetType()).Members)
        {
            if (member.IsCopied)
            {
                member.Set(to, CopyValue(member.Get(from)));
            }
        }

        return to;
    }

    private object? CopyValue(object? value)
    {
        if (value is null)
        {
            return null;
        }

        AuthoredType type = AuthoredType.Of(value.GetType());
        // The order of the cases counts: engine objects are shared before anything could copy
        // them, and arrays come before lists because an array is an IList too. A struct is filled
        // in a fresh box, which leaves the original's box untouched.
        return copies.GetValueOrDefault(value) ?? value switch
        {
            _ when value is EngineObject || !type.HoldsReferences => value,
            Array array => CopyArray(array),
            IList list when type.CanCreate => CopyList(list, (IList)type.Create()),
            IDictionary table when type.CanCreate => CopyTable(table, (IDictionary)type.Create()),
            ValueType => Fill(value, RuntimeHelpers.GetObjectValue(value)),
            _ => type.IsRecord ? Fill(value, type.Create()) : value,
        };
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // The clone already holds the elements themselves, which is enough unless their type holds
        // references.
        if (array.Rank == 1 && AuthoredType.Of(array.GetType().GetElementType() ?? typeof(object)).HoldsReferences)
        {
            for (int i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IList CopyList(IList list, IList copy)
    {
        foreach (object? item in list)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyTable(IDictionary table, IDictionary copy)
    {
        foreach (DictionaryEntry entry in table)
        {
            // Keys are carried over as they are; only values are copied.
            copy[entry.Key] = CopyValue(entry.Value);
        }

        return copy;
    }
}
