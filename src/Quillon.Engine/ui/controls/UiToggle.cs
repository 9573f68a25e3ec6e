namespace Quillon.Engine;

/// <summary>A control that the player switches on and off.</summary>
public sealed class UiToggle : UiSelectable, IUiClickListener
{
    /// <summary>Shown while the toggle is on; when none is given, the descendant named "Checkmark".</summary>
    public UiGraphic? Checkmark { get; set; }

    /// <summary>Setting it raises nothing.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Checkmark?.Enabled = value;
        }
    }

    /// <summary>Raised when the player switches the toggle.</summary>
    public Signal<bool> ValueChanged { get; set; } = new();

    public void OnPointerClicked(UiPointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Switch();
        }
    }

    public override void OnSubmit()
    {
        if (IsInteractable)
        {
            Switch();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Checkmark ??= FindPart<UiGraphic>("Checkmark");
        Checkmark?.Enabled = IsOn;
    }

    private void Switch()
    {
        IsOn = !IsOn;
        ValueChanged.Invoke(IsOn);
    }
}
