namespace OV;

/// <summary>What a character's body is doing.</summary>
public enum CharState
{
    Idle,
    Custom,
    Move,
    Decelerate,
}

/// <summary>How much of its own motion a character carries out; the rest is left to another script.</summary>
public enum MotionControl
{
    Automatic,
    JustTurning,
    Manual,
}

/// <summary>Whether, and in which space, a character's animator moves it.</summary>
public enum RootMotionType
{
    None,
    TwoD,
    ThreeD,
}

/// <summary>Why a character's head is turned.</summary>
public enum HeadFacing
{
    None,
    Hotspot,
    Manual,
}

/// <summary>One of a character's hands.</summary>
public enum Hand
{
    Left,
    Right,
}

/// <summary>How a sprite in a 3D scene is turned towards the camera.</summary>
public enum RotateSprite3D
{
    CameraFacingDirection,
    RelativePositionToCamera,
    FullCameraRotation,
}

/// <summary>Which side of a sprite character is shown by mirroring the other side's frames.</summary>
public enum OV_2DFrameFlipping
{
    None,
    LeftMirrorsRight,
    RightMirrorsLeft,
}

/// <summary>The steps that a sprite character's angle is rounded to.</summary>
public enum AngleSnapping
{
    None,
    NinetyDegrees,
    FortyFiveDegrees,
}
