namespace Quillon;

/// <summary>Outlines a camera's picture, from a second rendering of the scene's depth and normals.</summary>
public class DoverinPPLine : ImageEffect
{
    private const string UtilityCameraName = "DoverinUtilCam";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    // No surface: no normal, and all the way to the far plane.
    private static readonly Color EmptyDistance = new(0, 0, 0, 1);

    private static readonly LineFamily Silhouettes = new("SI");
    private static readonly LineFamily Creases = new("CR");
    private static readonly LineFamily Seams = new("SC");
    private static readonly LineFamily ShadeLines = new("SH");

    /// <summary>Draws over the scene's own colours in place of <see cref="BGColor"/>.</summary>
    public bool AugmentSceneColor;
    public Color BGColor = new(0.75f, 0.75f, 0.75f, 1);

    /// <summary>Silhouettes, where one thing stands in front of another. Thickness is in half pixels.</summary>
    public bool SILineEnable = true;
    public float SILineThickness = 2;
    public float SILineThreshold = 0.1f;
    public Color SILineColor = Grey;

    /// <summary>Creases, where a surface folds.</summary>
    public bool CRLineEnable = true;
    public float CRLineThickness = 2;
    public float CRLineThreshold = 0.1f;
    public Color CRLineColor = Grey;

    /// <summary>Seams, where a surface changes colour.</summary>
    public bool SCLineEnable = true;
    public float SCLineThickness = 2;
    public float SCLineThreshold = 0.05f;
    public Color SCLineColor = Grey;

    /// <summary>Shade lines, where the light on a surface changes suddenly.</summary>
    public bool SHLineEnable = true;
    public float SHLineThickness = 2;
    public float SHLineThreshold = 0.05f;
    public Color SHLineColor = new(0.125f, 0.125f, 0.125f, 1);

    public Texture? defaultNormalTex;
    public Material? depthNormalMaterial;
    public Material? lineMaterial;
    public Material? compositeMaterial;

    /// <summary>Below this quality level the picture is left as it is.</summary>
    public int lowestQuality;

    /// <summary>The size at which lines are found, over the screen's. The cost goes with its square.</summary>
    public float supersampling = 2;

    private Camera? cam;
    private Camera? utilCam;
    private SceneObject? utilCamObject;

    public override bool ChangesPicture => depthNormalMaterial?.Shader is not null && Quality.Level >= lowestQuality;

    public override void Apply(RenderTarget source, RenderTarget destination)
    {
        if (depthNormalMaterial?.Shader is not { } replacement || lineMaterial is null || cam is null || !utilCam.Exists())
        {
            Graphics.Blit(source, destination);
            return;
        }

        (int width, int height) =
            (Maths.RoundToInt(Display.Width * supersampling), Maths.RoundToInt(Display.Height * supersampling));
        // Half floats hold a distance to 0.05 % of itself, twenty times finer than the least silhouette step in use, 1.2 %.
        RenderTarget depthNormals = RenderTarget.Rent(width, height, 32, TextureFormat.RgbaHalf);
        depthNormals.Filter = TextureFilter.Point;
        RenderDepthNormals(utilCam, cam, replacement, depthNormals);

        RenderTarget lines = RenderTarget.Rent(width, height);
        SetLineStyle(lineMaterial);
        SetView(lineMaterial, cam, depthNormals, utilCam.Viewport);
        Graphics.Blit(source, lines, lineMaterial);
        Graphics.Blit(lines, destination, compositeMaterial);
        lines.Return();
        depthNormals.Return();
    }

    protected override void OnEnabled()
    {
        cam = Get<Camera>();
        if (!utilCamObject.Exists())
        {
            utilCamObject = Scenes.FindByName(UtilityCameraName) ?? new SceneObject(UtilityCameraName);
            utilCam = utilCamObject.Get<Camera>() ?? utilCamObject.Add<Camera>();
            utilCam.Enabled = false;
            utilCamObject.Transform.SetParent(Transform);
        }
    }

    protected override void OnDisabled() => utilCamObject?.DestroyNow();

    /// <summary>Adjusts the utility camera after it has taken the settings of the real one.</summary>
    protected virtual void SetUpUtilityCamera(Camera utility) => utility.Viewport = new Rect(0, 0, 1, 1);

    private static void SetView(Material material, Camera camera, RenderTarget depthNormals, Rect drawnTo)
    {
        Transform eye = camera.Transform;
        material.SetTexture("_DepthNormalTexture", depthNormals);
        material.SetVector("_DepthNormalRect", new Vector4(drawnTo.X, drawnTo.Y, drawnTo.Width, drawnTo.Height));
        material.SetFloat("_ScreenWidth", Display.Width);
        material.SetFloat("_ScreenHeight", Display.Height);
        material.SetVector("_SceneTexelSize", new Vector4(Vector2.One / Display.Size, 0, 0));
        material.SetMatrix(
            FrustumCorners.Property,
            FrustumCorners.Of(eye.Right, eye.Up, eye.Forward, camera.FieldOfView, camera.Aspect, camera.FarClip));
        material.SetVector("_CameraWS", new Vector4(eye.Position, 0));
    }

    private void RenderDepthNormals(Camera utility, Camera camera, Shader replacement, RenderTarget target)
    {
        ShaderGlobals.SetTexture("_BumpMap", defaultNormalTex);
        utility.CopyFrom(camera);
        SetUpUtilityCamera(utility);
        (utility.ClearMode, utility.BackgroundColor) = (ClearMode.SolidColor, EmptyDistance);
        (utility.Target, utility.Aspect) = (target, camera.Aspect);
        utility.RenderWithShader(replacement, "RenderType");
        utility.Target = null;
    }

    private void SetLineStyle(Material material)
    {
        material.SetFloat("_AugmentSceneColor", AugmentSceneColor ? 1 : 0);
        material.SetColor("_BGColor", BGColor);
        Silhouettes.Set(material, SILineEnable, SILineThickness, SILineThreshold, SILineColor);
        Creases.Set(material, CRLineEnable, CRLineThickness, CRLineThreshold, CRLineColor);
        Seams.Set(material, SCLineEnable, SCLineThickness, SCLineThreshold, SCLineColor);
        ShadeLines.Set(material, SHLineEnable, SHLineThickness, SHLineThreshold, SHLineColor);
        material.SetKeyword("SHADE_LINES", SHLineEnable);
        material.SetKeyword("MIXED_THICKNESS", HasMixedThickness());
    }

    private bool HasMixedThickness()
    {
        float first = SILineEnable ? SILineThickness : CRLineThickness;
        return (CRLineEnable && CRLineThickness != first) || (SCLineEnable && SCLineThickness != first);
    }

    /// <summary>The names of one family's shader properties, put together once.</summary>
    private sealed class LineFamily(string code)
    {
        private readonly string enableName = $"_{code}LineEnable";
        private readonly string thicknessName = $"_{code}LineThickness";
        private readonly string thresholdName = $"_{code}LineThreshold";
        private readonly string colorName = $"_{code}LineColor";

        public void Set(Material material, bool isEnabled, float thickness, float threshold, Color color)
        {
            material.SetFloat(enableName, isEnabled ? 1 : 0);
            material.SetFloat(thicknessName, thickness);
            material.SetFloat(thresholdName, threshold);
            material.SetColor(colorName, color);
        }
    }
}
