/*
 * Binds a channel's property name to something on one object that can be read and written, as a
 * slot whose base class does the blending. Placement has slots of its own; other numbers go
 * through a pair of delegates that pack them into a Vector4, so one blending path serves them. A
 * Rig calls Create once for each owner and property and keeps the answer, null included, so the
 * search and compilation are not repeated each frame.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Quillon.Engine;

/// <summary>Makes the slot for each kind of property that a channel can name.</summary>
internal static class PoseSlots
{
    /// <summary>Null when the object has no such property, or it cannot be animated.</summary>
    public static PoseSlot? Create(Transform owner, string property, bool isRoot) => property switch
    {
        ClipChannel.Position => new PositionSlot(owner) { IsRootPlacement = isRoot },
        ClipChannel.Rotation => new RotationSlot(owner) { IsRootPlacement = isRoot },
        ClipChannel.Scale => new ScaleSlot(owner),
        ClipChannel.Active => new NumberSlot(
            owner, () => new Vector4(owner.SceneObject.ActiveSelf ? 1 : 0), v => owner.SceneObject.SetActive(v.X >= 0.5f)),
        _ when property.StartsWith(ClipChannel.ShapePrefix, StringComparison.Ordinal) =>
            ForShape(owner, property[ClipChannel.ShapePrefix.Length..]),
        _ => property.Split('.') is [var component, var member] ? ForMember(owner, component, member) : null,
    };

    private static NumberSlot? ForShape(Transform owner, string shape)
    {
        SkinnedMeshRenderer? renderer = owner.Get<SkinnedMeshRenderer>();
        // A missing renderer or mesh gives -1 and so ends like an unknown shape. The index is
        // looked up once, and both delegates go on using that number.
        int index = renderer?.Mesh?.IndexOfBlendShape(shape) ?? -1;
        return renderer is null || index < 0
            ? null
            : new NumberSlot(
                owner, () => new Vector4(renderer.GetBlendShapeWeight(index)), v => renderer.SetBlendShapeWeight(index, v.X));
    }

    private static PoseSlot? ForMember(Transform owner, string componentName, string memberName)
    {
        // Only the first match is searched: if it lacks the member, a second component of that
        // name is not tried.
        Component? component = owner.SceneObject.Components.FirstOrDefault(c => IsNamed(c.GetType(), componentName));
        // Case is ignored, so "color" finds Color. Methods, read-only fields and properties
        // without a public setter are passed over, since a slot must also write. Without a
        // component this is null too.
        MemberInfo? member = component?.GetType()
            .GetMember(memberName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
            .FirstOrDefault(
                m => m is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, SetMethod.IsPublic: true });
        if (member is null)
        {
            return null;
        }

        MemberExpression access = Expression.MakeMemberAccess(Expression.Constant(component), member);
        // Each Numbers call gives null unless its type is exactly the member's, so the chain stops
        // at the one that fits, and a double or an enum ends as null. Blended values are turned
        // back on writing: for a bool, 0.4 becomes false and 0.5 true.
        return access.Type == typeof(Sprite)
            ? new SpriteSlot(owner, Getter<Sprite?>(access), Setter<Sprite?>(access))
            : Numbers<float>(owner, access, x => new(x), v => v.X)
                ?? Numbers<int>(owner, access, x => new(x), v => Maths.RoundToInt(v.X))
                ?? Numbers<bool>(owner, access, x => new(x ? 1 : 0), v => v.X >= 0.5f)
                ?? Numbers<Vector2>(owner, access, x => x.AsVector4(), v => v.AsVector2())
                ?? Numbers<Vector3>(owner, access, x => x.AsVector4(), v => v.AsVector3())
                ?? Numbers<Color>(owner, access, c => new(c.R, c.G, c.B, c.A), v => new(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>
    /// Walks up the base types, so a clip that names a base class also finds a component derived
    /// from it.
    /// </summary>
    private static bool IsNamed(Type? type, string name) =>
        type is not null && (type.Name == name || IsNamed(type.BaseType, name));

    private static NumberSlot? Numbers<T>(
        Transform owner, MemberExpression access, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        if (access.Type != typeof(T))
        {
            return null;
        }

        Func<T> get = Getter<T>(access);
        Action<T> set = Setter<T>(access);
        return new NumberSlot(owner, () => pack(get()), v => set(unpack(v)));
    }

    // Compiled, because reflection would box every value in every frame.
    private static Func<T> Getter<T>(MemberExpression access) => Expression.Lambda<Func<T>>(access).Compile();

    /// <summary>
    /// Builds an assignment to the member of the one component held as a constant in the
    /// expression, so the delegate stays tied to that instance.
    /// </summary>
    private static Action<T> Setter<T>(MemberExpression access)
    {
        ParameterExpression value = Expression.Parameter(typeof(T));
        return Expression.Lambda<Action<T>>(Expression.Assign(access, value), value).Compile();
    }

    private sealed class PositionSlot(Transform owner) : PoseSlot(owner)
    {
        protected override Vector4 Read() => Owner.LocalPosition.AsVector4();

        protected override void Write(Vector4 numbers, Sprite? picture) => Owner.LocalPosition = numbers.AsVector3();
    }

    private sealed class RotationSlot(Transform owner) : PoseSlot(owner)
    {
        /// <summary>
        /// Makes the base class keep signs alike and bring the blended numbers back to unit length,
        /// which a plain average would not do.
        /// </summary>
        public override bool IsRotation => true;

        protected override Vector4 Read() => Owner.LocalRotation.AsVector4();

        protected override void Write(Vector4 numbers, Sprite? picture) => Owner.LocalRotation = numbers.AsQuaternion();
    }

    private sealed class ScaleSlot(Transform owner) : PoseSlot(owner)
    {
        protected override Vector4 Read() => Owner.LocalScale.AsVector4();

        protected override void Write(Vector4 numbers, Sprite? picture) => Owner.LocalScale = numbers.AsVector3();
    }

    private sealed class NumberSlot(Transform owner, Func<Vector4> get, Action<Vector4> set) : PoseSlot(owner)
    {
        protected override Vector4 Read() => get();

        protected override void Write(Vector4 numbers, Sprite? picture) => set(numbers);
    }

    /// <summary>
    /// There are no numbers to blend, so Read gives zero and Write uses just the picture. The base
    /// class picks that whole: of clips weighing 0.3 and 0.7 on one layer, the second's sprite
    /// wins.
    /// </summary>
    private sealed class SpriteSlot(Transform owner, Func<Sprite?> get, Action<Sprite?> set) : PoseSlot(owner)
    {
        protected override Vector4 Read() => default;

        protected override Sprite? ReadSprite() => get();

        protected override void Write(Vector4 numbers, Sprite? picture) => set(picture);
    }
}
