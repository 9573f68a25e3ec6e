using OV;

namespace Quillon;

/// <summary>Moves a notice shown high on the screen to its foot, or else to either side, when it comes up over the icons or
/// label hung over a thing, which must stay by what they name, or over a character's face, such as Bix's as the spark goes
/// into the bag. The place is chosen once and kept while the notice shows.</summary>
/// <remarks>A notice that jumped while it was read would have to be found again. Icons that come up under it later are
/// drawn over it, and it lets every click through. One that came up while play was held, as by a close-up or a
/// cutscene, chooses again in the first second of play: the icons and label of the thing by the player, held back until
/// then, come up under it in that time.</remarks>
public class KeepOffPlacedIcons : Component
{
    // Canvas units between the screen's side and the notice moved to that end.
    private const float EdgeMargin = 20;

    /// <summary>In canvas units: a notice closer than this to a label or icons reads as touching them.</summary>
    public const float Gap = 10;

    /// <summary>Canvas units between the screen's bottom edge and the notice moved there: clear of the held item's bar and
    /// the lines said at the foot.</summary>
    public float footMargin = 150;

    // Real seconds after play comes back in which the held-back icons come up.
    private const float SecondsForIconsToReturn = 1;

    private readonly List<KeepOnScreen> placed = [];
    private readonly List<Rect> faces = [];
    private Vector2? rest;
    private bool isPlaced;
    private bool placedWhileHeld;
    private float inPlaySince;

    // After the icons and label have been placed: what they covered a frame ago is what the player sees.
    protected override void OnLateFrame()
    {
        if (Transform is not UiRect plate || (isPlaced && !ChoosesAgain(plate)))
        {
            return;
        }

        if (!isPlaced)
        {
            (isPlaced, placedWhileHeld, inPlaySince) = (true, !KickStarter.stateHandler.IsInGameplay(), 0);
        }

        rest ??= plate.AnchoredPosition;
        plate.AnchoredPosition = rest.Value;
        Rect atRest = FacesOnScreen.GuiRect(plate);

        // Pixels down the screen are canvas units down the plate's anchor, by the canvas's scale.
        float scale = plate.Height > 0 ? atRest.Height / plate.Height : 1;
        if (!MeetsPlaced(atRest, Gap * scale))
        {
            return;
        }

        // At the foot first; then at either end of its own height or the foot's, as where the foot holds a face and its own
        // place a label.
        float drop = MathF.Max(0, OVScreen.height - (footMargin * scale) - atRest.YMax);
        float left = (EdgeMargin * scale) - atRest.X, right = OVScreen.width - (EdgeMargin * scale) - atRest.XMax;
        foreach (Vector2 shift in (ReadOnlySpan<Vector2>)[new(0, drop), new(left, 0), new(right, 0), new(left, drop), new(right, drop)])
        {
            if (shift != Vector2.Zero && !MeetsPlaced(atRest with { Position = atRest.Position + shift }, Gap * scale))
            {
                plate.AnchoredPosition = rest.Value + (new Vector2(shift.X, -shift.Y) / scale);
                return;
            }
        }
    }

    // Where it came up while play was held, for a moment after play comes back, when it meets what came up since: the
    // icons and the label come back in frames of their own.
    private bool ChoosesAgain(UiRect plate)
    {
        if (!placedWhileHeld || !KickStarter.stateHandler.IsInGameplay())
        {
            return false;
        }

        inPlaySince += MathF.Min(Clock.UnscaledFrameTime, TurnOffInRealTime.LongestCountedFrame);
        placedWhileHeld = inPlaySince <= SecondsForIconsToReturn;
        Rect shown = FacesOnScreen.GuiRect(plate);
        return placedWhileHeld && MeetsPlaced(shown, Gap * (plate.Height > 0 ? shown.Height / plate.Height : 1));
    }

    // The notice's menu switches its canvas off when it goes: the next showing chooses its place again.
    protected override void OnDisabled()
    {
        isPlaced = placedWhileHeld = false;
        if (rest is { } place && Transform is UiRect plate)
        {
            plate.AnchoredPosition = place;
        }
    }

    private bool MeetsPlaced(Rect area, float gap)
    {
        FacesOnScreen.Collect(faces);
        foreach (Rect face in faces)
        {
            if (FacesOnScreen.Overlap(area, face))
            {
                return true;
            }
        }

        area = new Rect(area.X - gap, area.Y - gap, area.Width + (2 * gap), area.Height + (2 * gap));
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
