using System.Reflection;

namespace OV;

/// <summary>The hub through which the framework announces what happened.</summary>
/// <remarks>
/// The events are static and outlive scene changes, so a listener must unsubscribe when it is disabled. Where an event
/// has an <c>_Alt</c> twin, the plain one fires first; where it has a result, the last listener's answer counts.
/// </remarks>
public partial class EventManager : Component
{
    static EventManager() => Runtime.Stopped += DropAllListeners;

    public delegate void Delegate_Generic();
    public delegate void Delegate_NoParameters();

    // By reflection, so that a new event cannot be forgotten here.
    private static void DropAllListeners()
    {
        foreach (FieldInfo field in typeof(EventManager).GetFields(BindingFlags.Static | BindingFlags.NonPublic))
        {
            if (field.FieldType.IsSubclassOf(typeof(Delegate)))
            {
                field.SetValue(null, null);
            }
        }
    }
}
