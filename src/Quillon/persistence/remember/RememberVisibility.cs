/*
 * Records whether an object is shown along with its fade or colour, and puts both back on load. A
 * sprite fader takes precedence over the plain colour in Fill and Apply alike, so the two methods
 * must keep the same order of cases. Loading and the start state both end in Show, which goes
 * through the LimitVisibility component if there is one.
 */
namespace OV;

/// <summary>Saves whether its object is shown, and its fade, colour and tint.</summary>
public class RememberVisibility : RememberOnOff<VisibilityData>
{
    public bool affectChildren;
    public bool saveColour;

    private Component? Shown => (Component?)Get<Renderer>() ?? Get<UiCanvas>();

    protected override void Fill(VisibilityData data)
    {
        Color colour = Get<SpriteRenderer>()?.Color ?? default;
        if (Get<SpriteFader>() is { } fader)
        {
            (data.isFading, data.fadeAlpha) = (fader.isFading, colour.A);
            if (fader.isFading)
            {
                data.isFadingIn = fader.fadeType == FadeType.fadeIn;
                (data.fadeTime, data.fadeStartTime) = (fader.fadeTime, fader.fadeStartTime);
            }
        }
        else if (saveColour)
        {
            (data.colourR, data.colourG, data.colourB, data.colourA) = colour;
        }

        Get<FollowTintMap>()?.SaveData(data);
        // The limiter's lock decides first, then the object's own renderer or canvas. A child
        // renderer is asked only if neither exists and affectChildren is set; with nothing to ask,
        // the object counts as hidden.
        data.isOn = Get<LimitVisibility>() is { } limiter
            ? !limiter.isLockedOff
            : (Shown ?? (affectChildren ? GetInChildren<Renderer>() : null))?.Enabled ?? false;
    }

    protected override void Apply(VisibilityData data)
    {
        if (Get<SpriteFader>() is { } fader)
        {
            ApplyFade(fader, data);
        }
        else if (saveColour)
        {
            Get<SpriteRenderer>()?.Color = new Color(data.colourR, data.colourG, data.colourB, data.colourA);
        }

        Get<FollowTintMap>()?.LoadData(data);
        Show(Shown, data.isOn);
    }

    protected override void ApplyStartState(bool isOn) => Show(Get<Renderer>(), isOn);

    private static void ApplyFade(SpriteFader fader, VisibilityData data)
    {
        if (data.isFading)
        {
            // An unfinished fade is started again with its full fadeTime and the alpha it had when
            // saved.
            fader.Fade(data.isFadingIn ? FadeType.fadeIn : FadeType.fadeOut, data.fadeTime, data.fadeAlpha);
        }
        else
        {
            fader.EndFade();
            fader.SetAlpha(data.fadeAlpha);
        }
    }

    private void Show(Component? shown, bool isOn)
    {
        if (Get<LimitVisibility>() is { } limiter)
        {
            // With a limiter, only its lock is changed and the object's own component is not
            // touched here. The children below are switched in both cases.
            limiter.isLockedOff = !isOn;
        }
        else
        {
            shown?.Enabled = isOn;
        }

        foreach (Renderer renderer in affectChildren ? GetAllInChildren<Renderer>() : [])
        {
            renderer.Enabled = isOn;
        }
    }
}
