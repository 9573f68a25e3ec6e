using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>
/// Keeps one of the solver's bodies in step with a <see cref="BodyBase"/>, or with one collider of the scenery.
/// </summary>
internal abstract class SolverBody(Transform transform, BodyBase? body)
{
    private const float ShapeTolerance = 1e-3f;

    private readonly List<Member> members = [];
    private bool isRebuildDue = true;
    private (float Mass, bool IsKinematic) builtAs;
    private int knownPlacement = -1;

    public bool IsScenery => body is null;

    protected Transform Transform => transform;

    /// <summary>The part of the object's rotation that the solver knows about.</summary>
    protected abstract Quaternion Turn { get; }

    public void Add(ColliderBase collider)
    {
        members.Add(new Member(collider));
        isRebuildDue = true;
    }

    public void Remove(ColliderBase collider)
    {
        members.RemoveAll(member => member.Collider == collider);
        isRebuildDue = true;
    }

    public void ForgetContacts() => knownPlacement = -1;

    /// <summary>Hands the solver whatever the game changed since the last step.</summary>
    public void Prepare(float seconds)
    {
        Matrix4x4 worldToBody = Matrix4x4.CreateTranslation(-transform.Position) * Matrix4x4.CreateFromQuaternion(Turn.Inverted);
        bool isRebuilt = NoteChanges(worldToBody);
        if (isRebuilt)
        {
            Rebuild(members.ConvertAll(member => member.Collider), worldToBody);
        }

        bool glides = body is { IsKinematic: true, IsGliding: true } && !isRebuilt;
        if (!glides && (isRebuilt || knownPlacement != transform.Version))
        {
            Teleport();
        }

        // A glide ends a rounding error from its goal, which the step after it puts right.
        knownPlacement = glides ? -1 : transform.Version;
        body?.Accelerate(seconds);
        SetVelocities(glides, seconds);
    }

    /// <summary>Hands the game what the solver made of the step.</summary>
    public void Finish()
    {
        if (WriteBack())
        {
            knownPlacement = transform.Version;
        }
    }

    public abstract void Discard();

    protected abstract void Rebuild(List<ColliderBase> colliders, Matrix4x4 worldToBody);

    protected abstract void Teleport();

    protected abstract void SetVelocities(bool glides, float seconds);

    /// <summary>Returns whether the transform now shows the solver's placement.</summary>
    protected abstract bool WriteBack();

    private static bool IsNear(in Matrix4x4 a, in Matrix4x4 b) =>
        (a.X - b.X).Length() + (a.Y - b.Y).Length() + (a.Z - b.Z).Length() + (a.W - b.W).Length() < ShapeTolerance;

    private bool NoteChanges(in Matrix4x4 worldToBody)
    {
        (float, bool) kind = (body?.Mass ?? 0, body?.IsKinematic ?? false);
        bool hasChanged = isRebuildDue || kind != builtAs;
        (isRebuildDue, builtAs) = (false, kind);
        foreach (ref Member member in CollectionsMarshal.AsSpan(members))
        {
            Matrix4x4 placement = member.Collider.Transform.LocalToWorld * worldToBody;
            if (member.Revision != member.Collider.Revision || !IsNear(placement, member.Placement))
            {
                member = new Member(member.Collider, member.Collider.Revision, placement);
                hasChanged = true;
            }
        }

        return hasChanged;
    }

    private readonly record struct Member(ColliderBase Collider, int Revision = -1, Matrix4x4 Placement = default);
}
