using OV;

namespace Quillon;

/// <summary>Moves a notice shown high on the screen to its foot while it would cover the icons or label hung over a thing,
/// which must stay by what they name.</summary>
public class KeepOffPlacedIcons : Component
{
    /// <summary>Canvas units between the screen's bottom edge and the notice moved there: clear of the held item's bar and
    /// the lines said at the foot.</summary>
    public float footMargin = 150;

    private readonly List<KeepOnScreen> placed = [];
    private Vector2? rest;

    // After the icons and label have been placed: what they covered a frame ago is what the player sees.
    protected override void OnLateFrame()
    {
        if (Transform is not UiRect plate)
        {
            return;
        }

        rest ??= plate.AnchoredPosition;
        plate.AnchoredPosition = rest.Value;
        Rect atRest = FacesOnScreen.GuiRect(plate);
        if (!MeetsPlaced(atRest))
        {
            return;
        }

        // Pixels down the screen are canvas units down the plate's anchor, by the canvas's scale.
        float scale = plate.Height > 0 ? atRest.Height / plate.Height : 1;
        float drop = OVScreen.height - (footMargin * scale) - atRest.YMax;
        if (drop > 0 && !MeetsPlaced(atRest with { Y = atRest.Y + drop }))
        {
            plate.AnchoredPosition = rest.Value with { Y = rest.Value.Y - (drop / scale) };
        }
    }

    protected override void OnDisabled()
    {
        if (rest is { } place && Transform is UiRect plate)
        {
            plate.AnchoredPosition = place;
        }
    }

    // The icons and labels that show, gathered while the notice shows, as a thing's interface comes and goes with it.
    private bool MeetsPlaced(Rect area)
    {
        placed.Clear();
        Scenes.Collect(placed);
        foreach (KeepOnScreen part in placed)
        {
            if (part.IsActiveAndEnabled && part.Transform is UiRect rect && FacesOnScreen.Overlap(area, FacesOnScreen.GuiRect(rect)))
            {
                return true;
            }
        }

        return false;
    }
}
