namespace OV;

/// <summary>The ways in which a character or an object can be animated.</summary>
public enum AnimationEngine
{
    Legacy,
    Sprites2DKit,
    SpritesNative,
    AnimatorGraph,
    SpritesNativeComplex,
    Custom,
}

/// <summary>How a character's turns are eased.</summary>
public enum TurningStyle
{
    Linear,
    Script,
    RootMotion,
}

/// <summary>Whether talking is one standard animation, or each line brings its own for the face.</summary>
public enum TalkingAnimation
{
    Standard,
    CustomFace,
}

/// <summary>The animations that a character plays by itself.</summary>
public enum AnimStandard
{
    Idle,
    Walk,
    Run,
    Talk,
}

/// <summary>What a custom animation does at its end.</summary>
public enum AnimPlayMode
{
    PlayOnce,
    PlayOnceAndClamp,
    Loop,
}

/// <summary>The play modes that suit the base layer, which must never be left empty.</summary>
public enum AnimPlayModeBase
{
    PlayOnceAndClamp = AnimPlayMode.PlayOnceAndClamp,
    Loop = AnimPlayMode.Loop,
}

/// <summary>What a sprite kit's animation does at its end.</summary>
public enum WrapMode2D
{
    Once,
    Loop,
    PingPong,
}
