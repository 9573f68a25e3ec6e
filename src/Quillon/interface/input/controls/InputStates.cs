namespace OV;

/// <summary>What the pointer's buttons, or the fingers, mean in this frame.</summary>
public enum MouseState
{
    Normal,
    SingleClick,
    RightClick,
    DoubleClick,
    HeldDown,
    LetGo,
}

/// <summary>What the current drag moves.</summary>
public enum DragState
{
    None,
    Player,
    Inventory,
    PreInventory,
    Menu,
    ScreenArrows,
    Moveable,
    _Camera,
}

/// <summary>A script's override of the player's own cursor lock.</summary>
public enum ForceGameplayCursor
{
    None,
    KeepLocked,
    KeepUnlocked,
}

/// <summary>Whether a named input is read as a button or as an axis.</summary>
public enum SimulateInputType
{
    Button,
    Axis,
}
