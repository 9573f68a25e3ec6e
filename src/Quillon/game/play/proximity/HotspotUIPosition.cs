using OV;

namespace Quillon;

/// <summary>Places the hotspot label, and beside it the prompt for a controller's button.</summary>
public class HotspotUIPosition : ScreenPlacer
{
    private const float SecondsBeforeText = 0.25f;

    // In canvas units, between a thing and the label under it, or over it where no icons come between them.
    private const float GapBelow = 6;
    private const float GapAbove = 8;

    // In canvas units, from the screen's top edge to a clear gap below the buttons along it (84 deep with their margin).
    private const float TopButtonsRoom = 108;

    private KeepOnScreen? plate;
    private System.Action? showName;

    public Transform? HotspotLabel;
    public SceneObject? InputButton;
    public UiText? hotspotText;
    public Vector3 imageoffset;

    /// <summary>The icons are open for the current hotspot.</summary>
    [NotAuthored] public bool interaction;

    /// <summary>The current hotspot has at most one use, and so needs no prompt.</summary>
    [NotAuthored] public bool singleinteraction = true;

    /// <summary>The magnifier is up, and the keys move its lens.</summary>
    [NotAuthored] public bool underLens;

    public void SetPosition(SceneObject target)
    {
        Place(target);
        singleinteraction = target.Get<Hotspot>() is not { useButtons.Count: >= 2 };
        TurnOnImage();
    }

    /// <summary>Half the label's width and the height of its top above the point it hangs from, in pixels; null without
    /// one.</summary>
    public Vector2? LabelReach => Plate is { Transform: UiRect plate } authored
        ? new Vector2(PlateSize(plate).X / 2, authored.AuthoredPlace.Y + plate.Rect.Height) * Scale
        : null;

    /// <summary>The height of the label's foot above the point it hangs from, in pixels; null without one.</summary>
    public float? LabelFoot => Plate is { } authored ? authored.AuthoredPlace.Y * Scale : null;

    public void SetPositionOverHotspot(SceneObject target) => MoveTo(OnScreen(target.Transform.Position) + offset);

    public void SetPositionOverInventory()
    {
        TurnOffImage();
        if (SelectedControl is { } control)
        {
            HotspotLabel?.Position = control.Position + offset;
        }

        ImagePosonLabel();
    }

    public void SetPositionOnMap()
    {
        if (SelectedControl is { } control)
        {
            HotspotLabel?.Position = control.Position;
            HotspotLabel?.LocalPosition += offset;
        }
    }

    public void Recentre() => HotspotLabel?.Position = new Vector3(Display.Width / 2, Display.Height / 2, 0);

    public void ImagePosonLabel() => InputButton?.Transform.Position = (HotspotLabel?.Position ?? default) + imageoffset;

    /// <summary>Shows the prompt for a controller's button, but not while the magnifier is up: the lens takes the keys for
    /// its own, so no button opens the icons, and the prompt stood as a bare ring on the thing.</summary>
    public void TurnOnImage()
    {
        if (!interaction && !singleinteraction && !underLens)
        {
            InputButton?.SetActive(true);
        }
    }

    public void TurnOffImage() => InputButton?.SetActive(false);

    // In canvas units, the plate round the text it shows now. The menus fit the plate to a new name only when they lay it
    // out, after the icons of the thing newly offered have been placed by the last name's width: the row would move a frame
    // later, and a press meant for it would miss.
    private Vector2 PlateSize(UiRect plate) => hotspotText is { } text && plate.Get<UiLayout>() is { } layout
        ? plate.Rect.Size with { X = text.PreferredSize.X + layout.Padding.Total.X }
        : plate.Rect.Size;

    private KeepOnScreen? Plate => plate ??= HotspotLabel?.SceneObject.GetInChildren<KeepOnScreen>();

    /// <summary>Hides the name for a moment while it changes, as when an item is picked and the label comes to name what
    /// it would be used on. It comes back by itself, also where the label stays on the screen meanwhile.</summary>
    public void HideNameAWhile()
    {
        hotspotText?.Color = Color.White.WithAlpha(0);
        ShowNameLater();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        InteractionOnNearest.Current?.HotspotUIPosition ??= this;
        ShowNameLater();
    }

    private void ShowNameLater()
    {
        showName ??= () => hotspotText?.Color = Color.White;
        CancelCalls(showName);
        CallLater(showName, SecondsBeforeText);
    }

    // After the menus have hung the label's frame over the thing, which moves this point with it: the point keeps the place
    // it was last given, so a label placed over the bag or another thing would hang that far from this one.
    // This canvas is made after the frame driver, so this also comes after the main camera has followed this frame's step.
    protected override void OnLateFrame()
    {
        if (ItemTarget() is { } target)
        {
            SetPositionForItem(target.SceneObject);
        }
        else
        {
            InteractionOnNearest.Current?.PlaceAgainInView();
        }
    }

    /// <summary>Moves the label to where the thing now shows, without changing what it shows.</summary>
    public void Place(SceneObject target)
    {
        if (TopOf(target) is { } top)
        {
            MoveTo(target.Get<NPC>() is null ? OnScreen(top) : OverCharacter(target, top));
            Plate?.RestAt(null);
        }
        else
        {
            Vector3 point = AnchorOf(target) + offset;
            MoveTo(point);
            Plate?.RestAt(PlaceClearOfOthers(target, point), RoomAbove);
        }
    }

    // The label alone, just over the thing or the character's head, as no icons show with an item in hand; over a thing
    // it keeps off lettering on the set and off its neighbours as the icons do.
    private void SetPositionForItem(SceneObject target)
    {
        HotspotLabel?.Position = TopOf(target) is { } top ? OnScreen(top)
            : ItemLabelBand() is { } band ? OffNeighbours(target, OffLettering(target, IconPointOf(target), band), band)
            : IconPointOf(target);
        Plate?.RestAt(Plate.AuthoredPlace with { Y = GapAbove }, ItemLabelRoom);
        TurnOffImage();
    }

    // In canvas units above the point: the label just over it and the buttons along the top of the screen. The room kept
    // for the icons and the label over them would push it down onto a tall thing's top.
    private float? ItemLabelRoom => Plate?.Transform is UiRect plate ? GapAbove + plate.Rect.Height + TopButtonsRoom : null;

    // Half the label's width and the height of its top above the point, in pixels, as it rests just over that point.
    private Vector2? ItemLabelBand() => Plate?.Transform is UiRect plate
        ? new Vector2(PlateSize(plate).X / 2, GapAbove + plate.Rect.Height) * Scale
        : null;

    // With an item in hand the label names the thing under the pointer, "Use X on Y", and stays with it while the player
    // walks there and the camera follows.
    private static Hotspot? ItemTarget() =>
        KickStarter.runtimeInventory?.SelectedItem is null || InteractionOnNearest.Current is not { InventoryOpen: false }
            ? null
            : KickStarter.playerInteraction.GetActiveHotspot() ?? KickStarter.playerInteraction.GetHotspotMovingTo();

    // The label sits above the icons; where it would cover another thing or a character there, it goes under the thing
    // it names, if that space is clear and on the screen. Null keeps it above.
    private Vector2? PlaceClearOfOthers(SceneObject target, Vector3 point)
    {
        if (Plate?.Transform is not UiRect plate || ScreenBoxOf(target) is not { } box)
        {
            return null;
        }

        float scale = Scale;
        Vector2 size = PlateSize(plate) * scale;
        float above = point.Y + (Plate.AuthoredPlace.Y * scale);
        float below = box.Low.Y - (GapBelow * scale) - size.Y;
        if (!CoversOthers(target, point.X, above, size) || below < 0 || CoversOthers(target, point.X, below, size))
        {
            return null;
        }

        return new Vector2(Plate.AuthoredPlace.X, (below - point.Y) / scale);
    }

    private bool CoversOthers(SceneObject target, float middle, float bottom, Vector2 size)
    {
        var low = new Vector2(middle - (size.X / 2), bottom);
        return CoversOthers(target, low, low + size, orPlayer: true);
    }

    private void MoveTo(Vector3 point)
    {
        HotspotLabel?.Position = point;
        ImagePosonLabel();
    }
}
