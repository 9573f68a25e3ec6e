namespace OV;

/// <summary>Where the things that a hotspot's interactions run are kept.</summary>
public enum InteractionSource
{
    InScene,
    AssetFile,
    CustomScript,
}

/// <summary>What a hotspot's centre point stands for.</summary>
public enum CentrePointOverrides
{
    FacingAndIconPosition,
    FacingPositionOnly,
    IconPositionOnly,
}

/// <summary>What a double click on a hotspot does.</summary>
public enum DoubleClickingHotspot
{
    MakesPlayerRun,
    TriggersInteractionInstantly,
    DoesNothing,
    IsRequiredToUse,
}

/// <summary>The role that a button has on its hotspot.</summary>
public enum HotspotInteractionType
{
    NotFound,
    Use,
    Examine,
    Inventory,
    UnhandledInventory,
    UnhandledUse,
}
