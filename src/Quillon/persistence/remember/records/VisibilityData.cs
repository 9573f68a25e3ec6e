/*
 * Passed between RememberVisibility's Fill and Apply, where the fade fields count only for an
 * object with a sprite fader and the colour fields only for one without.
 */
namespace OV;

/// <summary>Records an object's visibility, fade and tint.</summary>
public class VisibilityData : RememberData
{
    public bool isOn;
    public bool isFading;
    public bool isFadingIn;
    public float fadeTime;
    public float fadeStartTime;
    public float fadeAlpha;
    public bool useDefaultTintMap;
    public int tintMapID;
    public float tintIntensity;
    public float colourR;
    public float colourG;
    public float colourB;
    public float colourA;
}
