namespace Quillon.Engine;

/// <summary>Holds the interface's one selection, and has the input module beside it send events as each frame begins.</summary>
public sealed class UiEventSystem : Component
{
    private static readonly List<UiEventSystem> Active = [];

    private readonly List<SceneObject> hits = [];
    private SceneObject? selected;

    static UiEventSystem() => Runtime.Stopped += Active.Clear;

    /// <summary>The one in charge: the first that was enabled.</summary>
    public static UiEventSystem? Current => Active.Count > 0 ? Active[0] : null;

    /// <summary>When off, the keyboard and controllers neither move the selection nor submit.</summary>
    public bool SendsNavigationEvents { get; set; } = true;

    public SceneObject? Selected => selected.OrNull();

    /// <summary>Whether the selection was made by a pointer's press, not by the keyboard, a controller or the game.</summary>
    public bool IsSelectedByPointer { get; private set; }

    /// <summary>The first enabled input module on this object.</summary>
    public UiInputModule? Module => UiEvents.FirstOn<UiInputModule>(SceneObject);

    /// <summary>Null clears the selection.</summary>
    public void Select(SceneObject? target) => Select(target, byPointer: false);

    /// <inheritdoc cref="Select(SceneObject?)"/>
    public void Select(SceneObject? target, bool byPointer)
    {
        SceneObject? previous = Selected;
        target = target.OrNull();
        IsSelectedByPointer = byPointer && target is not null;
        if (target == previous)
        {
            return;
        }

        selected = target;
        UiEvents.Send<IUiSelectionListener>(previous, static listener => listener.OnDeselected());

        // A listener may have selected something else.
        if (selected == target)
        {
            UiEvents.Send<IUiSelectionListener>(target, static listener => listener.OnSelected());
        }
    }

    /// <summary>Replaces the list's content with the objects of all canvases under a screen point, frontmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<SceneObject> results) => UiCanvas.Raycast(screenPoint, results, within: null);

    /// <summary>The frontmost object under a screen point.</summary>
    public SceneObject? HitAt(Vector2 screenPoint)
    {
        Raycast(screenPoint, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Whether the mouse, or the finger with an ID, was over the interface when this frame's events were sent.</summary>
    public bool IsPointerOverUi(int pointerId = UiPointerEvent.MouseId) => Module?.IsOverUi(pointerId) ?? false;

    internal static void SendEvents()
    {
        if (Current?.Module is { } module)
        {
            Log.Guard(static module => module.RunFrame(), module, module);
        }
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled()
    {
        Active.Remove(this);
        Module?.LiftPointers();
    }
}
