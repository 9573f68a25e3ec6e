using OV;

namespace Quillon;

/// <summary>Places the hotspot label, and beside it the prompt for a controller's button.</summary>
public class HotspotUIPosition : ScreenPlacer
{
    private const float SecondsBeforeText = 0.25f;

    public Transform? HotspotLabel;
    public SceneObject? InputButton;
    public UiText? hotspotText;
    public Vector3 imageoffset;

    /// <summary>The icons are open for the current hotspot.</summary>
    [NotAuthored] public bool interaction;

    /// <summary>The current hotspot has at most one use, and so needs no prompt.</summary>
    [NotAuthored] public bool singleinteraction = true;

    public void SetPosition(SceneObject target)
    {
        MoveTo(TopOf(target) is { } top ? OnScreen(top) : AnchorOf(target) + offset);
        singleinteraction = target.Get<Hotspot>() is not { useButtons.Count: >= 2 };
        TurnOnImage();
    }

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

    public void TurnOnImage()
    {
        if (!interaction && !singleinteraction)
        {
            InputButton?.SetActive(true);
        }
    }

    public void TurnOffImage() => InputButton?.SetActive(false);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        InteractionOnNearest.Current?.HotspotUIPosition ??= this;
        CallLater(() => hotspotText?.Color = Color.White, SecondsBeforeText);
    }

    private void MoveTo(Vector3 point)
    {
        HotspotLabel?.Position = point;
        ImagePosonLabel();
    }
}
