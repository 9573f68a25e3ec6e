namespace OV;

/// <summary>Keeps the contents of a canvas inside the playable area of the screen.</summary>
public class AutoCorrectUIDimensions : Component
{
    /// <summary>When none is given, the rectangle of the menu that is linked to this canvas.</summary>
    public UiRect? transformToControl;

    public bool updatePosition = true;

    /// <summary>A fraction of the playable area.</summary>
    public Vector2 minAnchorPoint = new(0.5f, 0.5f);

    /// <summary>A fraction of the playable area.</summary>
    public Vector2 maxAnchorPoint = new(0.5f, 0.5f);

    public bool updateScale = true;

    private UiCanvasScaler? canvasScaler;
    private Vector2 originalReferenceResolution;

    protected override void OnEnabled()
    {
        EventManager.OnUpdatePlayableScreenArea += Recompute;
        StartMachine(RecomputeAtEndOfFrame());
    }

    protected override void OnStarted()
    {
        canvasScaler = Get<UiCanvasScaler>();
        if (canvasScaler != null)
        {
            originalReferenceResolution = canvasScaler.ReferenceResolution;
            if (KickStarter.mainCamera is { } camera)
            {
                // A canvas that was made late in a frame has had its first correction before the scaler was known.
                CorrectScale(camera.GetPlayableScreenArea(true, false));
            }
        }
        else if (updateScale)
        {
            OVDebug.LogWarning("AutoCorrectUIDimensions must be on the root Canvas object, which carries a canvas scaler.", this);
        }
    }

    protected override void OnDisabled() => EventManager.OnUpdatePlayableScreenArea -= Recompute;

    private IEnumerator<Wait> RecomputeAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Recompute();
    }

    private void Recompute()
    {
        if (!transformToControl.Exists() && KickStarter.playerMenus.Exists() && Get<UiCanvas>() is { } canvas)
        {
            transformToControl = KickStarter.playerMenus.GetMenuWithCanvas(canvas)?.rectTransform;
        }

        Rect area = KickStarter.mainCamera?.GetPlayableScreenArea(true, false) ?? new Rect(0, 0, 1, 1);
        if (updatePosition)
        {
            CorrectPosition(area);
        }

        CorrectScale(area);
    }

    private void CorrectPosition(Rect area)
    {
        if (!transformToControl.Exists())
        {
            OVDebug.LogWarning(
                "Cannot find which Transform to reposition with the AutoCorrectUIDimensions component - " +
                "either assign the Transform To Control field, or link the Canvas to a Menu.",
                this);
            return;
        }

        transformToControl.AnchorMin = (minAnchorPoint * area.Size) + area.Position;
        transformToControl.AnchorMax = (maxAnchorPoint * area.Size) + area.Position;
    }

    private void CorrectScale(Rect area)
    {
        // The area is empty until the camera has measured the screen.
        if (updateScale && canvasScaler.Exists() && area is { Width: > 0, Height: > 0 })
        {
            canvasScaler.ReferenceResolution = originalReferenceResolution / area.Size;
        }
    }
}
