namespace OV;

/// <summary>The device the game is played with.</summary>
public enum InputMethod
{
    MouseAndKeyboard,
    KeyboardOrController,
    TouchScreen,
}

/// <summary>How the player chooses what to do with a hotspot.</summary>
public enum OV_InteractionMethod
{
    ContextSensitive,
    ChooseInteractionThenHotspot,
    ChooseHotspotThenInteraction,
    CustomScript,
}

/// <summary>How an interaction is picked once a hotspot is chosen.</summary>
public enum SelectInteractions
{
    ClickingMenu,
    CyclingMenuAndClickingHotspot,
    CyclingCursorAndClickingHotspot,
}

/// <summary>What closes an interaction menu.</summary>
public enum CancelInteractions
{
    CursorLeavesMenuOrHotspot,
    CursorLeavesMenu,
    ClickOffMenu,
    ViaScriptOnly,
}

/// <summary>What opens an interaction menu.</summary>
public enum SeeInteractions
{
    ClickOnHotspot,
    CursorOverHotspot,
    ViaScriptOnly,
}

/// <summary>Which icon a hotspot shows when it is selected again.</summary>
public enum WhenReselectHotspot
{
    RestoreHotspotIcon,
    ResetIcon,
}

/// <summary>How hotspots are found.</summary>
public enum HotspotDetection
{
    MouseOver,
    PlayerVicinity,
    CustomScript,
}

/// <summary>Which of the hotspots near the player are offered.</summary>
public enum HotspotsInVicinity
{
    NearestOnly,
    CycleMultiple,
    ShowAll,
}

/// <summary>When hotspots show their icon.</summary>
public enum HotspotIconDisplay
{
    Never,
    Always,
    OnlyWhenHighlighting,
    OnlyWhenFlashing,
    ViaScriptOnly,
}

/// <summary>The picture that a hotspot shows as its icon.</summary>
public enum HotspotIcon
{
    Texture,
    UseIcon,
}

/// <summary>Whether something is drawn on the screen or in the world.</summary>
public enum ScreenWorld
{
    ScreenSpace,
    WorldSpace,
}
