namespace OV;

/// <summary>The direction of a fade, be it of a sound, a sprite or the camera.</summary>
public enum FadeType
{
    fadeIn,
    fadeOut,
}
