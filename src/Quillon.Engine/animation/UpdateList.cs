/*
 * Calls an action on the active components in the order they were added, and logs an exception
 * with its component so that the others still get their turn.
 */
namespace Quillon.Engine;

/// <summary>The enabled components of one kind, safe to change while they are being updated.</summary>
internal sealed class UpdateList<T>
    where T : Component
{
    private readonly List<T> members = [];
    private readonly List<T> snapshot = [];

    public void Add(T member) => members.Add(member);

    public void Remove(T member) => members.Remove(member);

    public void Clear() => members.Clear();

    public void ForEach(Action<T> update)
    {
        snapshot.AddRange(members);
        foreach (T member in snapshot)
        {
            try
            {
                // A member that was disabled earlier in this pass is still in the copy, so it is
                // checked here; one added meanwhile waits for the next pass.
                if (member.IsActiveAndEnabled)
                {
                    update(member);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, member);
            }
        }

        snapshot.Clear();
    }
}
