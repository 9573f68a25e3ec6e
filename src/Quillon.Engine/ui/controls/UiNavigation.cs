namespace Quillon.Engine;

/// <summary>Where the keyboard or controller moves the selection from a control.</summary>
[Shorthand(nameof(Mode))]
public record struct UiNavigation
{
    public UiNavigationMode Mode { get; set; }

    public UiSelectable? Up { get; set; }

    public UiSelectable? Down { get; set; }

    public UiSelectable? Left { get; set; }

    public UiSelectable? Right { get; set; }
}

/// <summary>How a control finds its neighbours.</summary>
public enum UiNavigationMode
{
    /// <summary>By where they are on the screen.</summary>
    Automatic,

    /// <summary>They are named, direction by direction.</summary>
    Explicit,

    /// <summary>It has none, is nobody's neighbour, and is not selected by a press.</summary>
    None,
}
