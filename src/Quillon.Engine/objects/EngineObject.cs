using System.Runtime.CompilerServices;

namespace Quillon.Engine;

/// <summary>Anything that the engine owns and can destroy: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    /// <summary>Instance numbers start here; IDs written by hand stay below it.</summary>
    public const int FirstInstanceId = 1_000_000_000;

    private const int LastReservableId = 2_000_000_000;

    // Kept beside the objects, not in them: few are ever asked for a number, while a frame walks every component, and
    // without the field a component with a field of its own of up to four bytes takes 40 bytes instead of 48.
    private static readonly ConditionalWeakTable<EngineObject, StrongBox<int>> InstanceIds = new();

    private static int nextInstanceId = FirstInstanceId;

    static EngineObject() => Runtime.Stopped += () => nextInstanceId = FirstInstanceId;

    public abstract string Name { get; set; }

    /// <summary>A number that no other object of this run has, handed out when it is first asked for.</summary>
    public int InstanceId => InstanceIds.GetValue(this, _ => new StrongBox<int>(nextInstanceId++)).Value;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Keeps a number that an earlier run handed out, and that a save brought back, from being given again.</summary>
    public static void ReserveInstanceId(int id)
    {
        if (id >= nextInstanceId && id <= LastReservableId)
        {
            nextInstanceId = id + 1;
        }
    }

    /// <summary>Destroys this at the end of the frame in which so many seconds of game time have passed.</summary>
    public void Destroy(float seconds = 0) => Destruction.Schedule(this, seconds);

    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
