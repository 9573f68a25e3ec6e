namespace OV;

/// <summary>Whether the picture is held to an aspect ratio.</summary>
public enum AspectRatioEnforcement
{
    NoneEnforced,
    Fixed,
    SetMinimum,
}

/// <summary>Whether scenes are flat, pre-rendered or fully three-dimensional.</summary>
public enum CameraPerspective
{
    TwoD,
    TwoPointFiveD,
    ThreeD,
}

/// <summary>The decoration drawn behind a text.</summary>
public enum TextEffects
{
    None,
    Outline,
    Shadow,
    OutlineAndShadow,
}
