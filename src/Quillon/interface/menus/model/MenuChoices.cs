namespace OV;

/// <summary>Who draws a menu: the framework, or a canvas made from a template or found in the scene.</summary>
public enum MenuSource
{
    Orvane,
    EngineUiPrefab,
    EngineUiInScene,
}

/// <summary>When a menu is on.</summary>
public enum AppearType
{
    Manual,
    MouseOver,
    DuringConversation,
    OnInputKey,
    OnInteraction,
    OnHotspot,
    WhenSpeechPlays,
    DuringGameplay,
    OnContainer,
    WhileLoading,
    DuringCutscene,
    WhileInventorySelected,
    ExceptWhenPaused,
    DuringGameplayAndConversations,
    OnViewDocument,
}

/// <summary>How a canvas comes and goes.</summary>
public enum UITransition
{
    None,
    CanvasGroupFade,
    CustomAnimation,
}

/// <summary>Where a canvas menu stands.</summary>
public enum UIPositionType
{
    Manual,
    FollowCursor,
    AppearAtCursorAndFreeze,
    OnHotspot,
    AboveSpeakingCharacter,
    AbovePlayer,
}

/// <summary>Where a framework-drawn menu stands.</summary>
public enum OV_PositionType
{
    Centred,
    Aligned,
    Manual,
    FollowCursor,
    AppearAtCursorAndFreeze,
    OnHotspot,
    AboveSpeakingCharacter,
    AbovePlayer,
}

/// <summary>Whether a size follows the content, or is given in percent or in pixels.</summary>
public enum OV_SizeType
{
    Automatic,
    Manual,
    AbsolutePixels,
}

/// <summary>Which way a menu lines its elements up.</summary>
public enum MenuOrientation
{
    Horizontal,
    Vertical,
}

/// <summary>How a framework-drawn menu comes and goes.</summary>
public enum MenuTransition
{
    Fade,
    Pan,
    FadeAndPan,
    Zoom,
    None,
}

/// <summary>The side that a panning menu comes from.</summary>
public enum PanDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>The easing of a transition.</summary>
public enum PanMovement
{
    Linear,
    Smooth,
    CustomCurve,
}

/// <summary>Whose lines a subtitle menu shows.</summary>
public enum SpeechMenuType
{
    All,
    CharactersOnly,
    NarrationOnly,
    SpecificCharactersOnly,
    AllExceptSpecificCharacters,
}

/// <summary>Which kind of line a subtitle menu shows.</summary>
public enum SpeechMenuLimit
{
    All,
    BlockingOnly,
    BackgroundOnly,
}

/// <summary>How near a speaker must be for subtitles to show.</summary>
public enum SpeechProximityLimit
{
    NoLimit,
    LimitByDistanceToPlayer,
    LimitByDistanceToCamera,
}
