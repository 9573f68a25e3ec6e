namespace Quillon.Engine;

/// <summary>A control that shows one of several options and opens a list to choose another.</summary>
public sealed class UiDropdown : UiSelectable, IUiClickListener
{
    private UiDropdownList? list;
    private int closedInFrame = -1;

    /// <summary>Shows the chosen option and lends the list its font; when none is given, the first text below.</summary>
    public UiText? Label { get; set; }

    /// <summary>May be changed in place; an open list keeps the options that it was opened with.</summary>
    public List<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option. Setting it raises nothing.</summary>
    public int Value { get => Math.Clamp(field, 0, Math.Max(0, Options.Count - 1)); set; }

    /// <summary>Raised when the player chooses another option.</summary>
    public Signal<int> ValueChanged { get; set; } = new();

    /// <summary>How many options the list shows before it scrolls.</summary>
    public int VisibleItems { get; set; } = 6;

    public Color ListColor { get; set; } = new(0.1f, 0.12f, 0.17f, 1);

    /// <summary>The colour of the marked option and of the scrollbar's handle.</summary>
    public Color AccentColor { get; set; } = new(0.3f, 0.36f, 0.5f, 1);

    public bool IsOpen => list.Exists();

    /// <summary>Open now, or closed in this frame: the list's cancel key closes it before the game reads that key.</summary>
    public bool WasOpenInFrame => IsOpen || closedInFrame == Clock.FrameCount;

    public void Open()
    {
        if (!IsOpen && IsInteractable && Options.Count > 0 && Canvas is { } canvas)
        {
            list = UiDropdownList.Open(this, canvas.Root);
        }
    }

    public void Close()
    {
        if (IsOpen)
        {
            DiscardList();
            Select();
        }
    }

    public void OnPointerClicked(UiPointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Open();
        }
    }

    public override void OnSubmit() => Open();

    internal void Choose(int index)
    {
        int before = Value;
        Value = index;
        Close();
        if (Value != before)
        {
            ValueChanged.Invoke(Value);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Label ??= GetInChildren<UiText>(includeInactive: true);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Label?.Text = Options.Count > 0 ? Options[Value] : "";
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        DiscardList();
    }

    private void DiscardList()
    {
        if (list.Exists())
        {
            closedInFrame = Clock.FrameCount;
        }

        list.OrNull()?.Discard();
        list = null;
    }
}
