namespace OV;

/// <summary>Who places an element within its menu.</summary>
public enum OV_PositionType2
{
    Aligned,
    AbsolutePixels,
    RelativeToMenuSize,
}

/// <summary>How an element lines its slots up.</summary>
public enum ElementOrientation
{
    Horizontal,
    Vertical,
    Grid,
}

/// <summary>Which way a list scrolls.</summary>
public enum OV_ShiftInventory
{
    ShiftPrevious,
    ShiftNext,
}

/// <summary>What becomes of a slot with nothing to show.</summary>
public enum UIHideStyle
{
    DisableObject,
    ClearContent,
}

/// <summary>What becomes of the control of a hidden element.</summary>
public enum UISelectableHideStyle
{
    DisableObject,
    DisableInteractability,
}

/// <summary>Which pointer event counts as a click.</summary>
public enum UIPointerState
{
    PointerClick,
    PointerDown,
    PointerEnter,
}

/// <summary>Where a slot's picture goes.</summary>
public enum LinkUIGraphic
{
    ImageComponent,
    ButtonTargetGraphic,
}
