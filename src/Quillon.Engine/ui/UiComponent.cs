namespace Quillon.Engine;

/// <summary>The base of everything that lives on a rectangle of a canvas.</summary>
[NeedsTransform(typeof(UiRect))]
public abstract class UiComponent : Component
{
    public UiRect UiRect =>
        Transform as UiRect ?? throw new InvalidOperationException($"Make '{Name}' with SceneObject.Create<UiRect>.");

    /// <summary>The nearest canvas at or above this object.</summary>
    public UiCanvas? Canvas => UiRect.Canvas;

    /// <summary>Stores a value that sizes depend on, asking for a new layout only when it differs.</summary>
    protected void SetAndRelayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            RequestLayout();
        }
    }

    protected override void OnEnabled() => RequestLayout();

    protected override void OnDisabled() => RequestLayout();

    /// <summary>Finds a part of a control that was not assigned: the first descendant of the part's usual name.</summary>
    protected T? FindPart<T>(string name)
        where T : Component =>
        GetAllInChildren<T>(includeInactive: true).FirstOrDefault(part => part.Name == name);

    private void RequestLayout() => UiRect.RequestLayout();
}
