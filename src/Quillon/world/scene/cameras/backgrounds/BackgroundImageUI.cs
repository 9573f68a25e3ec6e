namespace OV;

/// <summary>The canvas that shows the current background picture just in front of the background camera.</summary>
public class BackgroundImageUI : Component
{
    private const float PlaneDistance = 0.015f;
    private const float ZoomPerShake = 1 / 50f;
    private const float PixelsPerShake = 2;

    private static BackgroundImageUI? instance;

    public UiCanvas? canvas;
    public UiRawImage? rawImage;
    public Texture? emptyTexture;

    static BackgroundImageUI() => Runtime.Stopped += static () => instance = null;

    /// <summary>The scene's canvas, which is made from the framework's template when there is none.</summary>
    public static BackgroundImageUI? Instance
    {
        get
        {
            if (!instance.Exists())
            {
                instance = Scenes.Find<BackgroundImageUI>() ?? CreateFromTemplate();
                instance?.CorrectLayer();
                instance?.AssignCamera();
            }

            return instance;
        }
    }

    public void SetTexture(Texture? texture)
    {
        AssignCamera();
        canvas?.PlaneDistance = PlaneDistance;
        rawImage?.Texture = texture;
    }

    /// <summary>Takes a picture off the canvas if it is the one shown; none takes any picture off.</summary>
    public void ClearTexture(Texture? texture)
    {
        if (rawImage is not null && (texture is null || rawImage.Texture == texture))
        {
            rawImage.Texture = emptyTexture;
        }
    }

    /// <summary>Jolts the picture, enlarged a little so that its edges stay off the screen.</summary>
    public void SetShakeIntensity(float intensity)
    {
        if (rawImage?.Transform is { } picture)
        {
            picture.LocalScale = new Vector3(1 + (intensity * ZoomPerShake));
            float reach = intensity * PixelsPerShake;
            picture.LocalPosition = new Vector3(Rng.Range(-reach, reach), Rng.Range(-reach, reach), 0);
        }
    }

    protected override void OnStarted() => CorrectLayer();

    private static BackgroundImageUI? CreateFromTemplate()
    {
        SceneObject? copy = Resource.BackgroundImageUI?.Copy();
        copy?.Name = Resource.BackgroundImageUIName;
        return copy?.Get<BackgroundImageUI>();
    }

    private void CorrectLayer() => SceneObject.Layer = BackgroundCamera.FindLayer(this) ?? SceneObject.Layer;

    private void AssignCamera()
    {
        if (canvas is not { WorldCamera: null })
        {
            return;
        }

        canvas.WorldCamera = BackgroundCamera.Instance?.Camera;
        if (canvas.WorldCamera is null)
        {
            OVDebug.LogWarning(
                "No 'BackgroundCamera' found in the scene - a ready-made one is in the resources folder.", this);
        }
    }
}
