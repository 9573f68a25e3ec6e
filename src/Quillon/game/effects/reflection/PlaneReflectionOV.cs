namespace Quillon;

/// <summary>Gives the flat surface on its object a mirror image of the scene, blurred further with every mip.</summary>
public partial class PlaneReflectionOV : Component
{
    private const string SurfaceKeyword = "PLANE_REFLECTION";
    private const string ClipKeyword = "PLANE_REFLECTION_USER_CLIPPLANE";
    private const int Unlimited = -1;

    public Shader? convolveShader;
    public Dimension reflectionMapSize = Dimension.x1024;
    public LayerMask reflectLayerMask = LayerMask.All;

    /// <summary>How much of what stands on the surface is cut away with it.</summary>
    public float clipPlaneOffset = 0.01f;
    public float nearPlaneDistance = 0.1f;

    /// <summary>Measured from the near plane.</summary>
    public float farPlaneDistance = 25;

    /// <summary>How many of the blurriest mips the materials may not use.</summary>
    public float mipShift;

    /// <summary>Keeps things sharp where they touch the surface.</summary>
    public bool useDepth = true;
    public float depthScale = 1.25f;
    public float depthExponent = 2.25f;
    public float depthRayPinchFadeSteps = 4;
    public bool renderShadows;
    public float shadowDistance = 200;
    public int maxPixelLights = Unlimited;
    public Color clearColor = new(0.5f, 0.5f, 0.5f, 1);

    private RenderTarget? m_reflectionMap;
    private RenderTarget? m_reflectionDepthMap;
    private Camera? m_reflectionCamera;
    private Camera? m_renderCamera;
    private Material[] m_materials = [];
    private Renderer? surface;
    private bool m_isNew;

    /// <summary>For comparison: draws and blurs all of the map, as if the surface read every part of it.</summary>
    internal bool DrawsWholeMap { get; set; }

    /// <summary>The side of the square reflection map.</summary>
    public enum Dimension
    {
        x128 = 128,
        x256 = 256,
        x512 = 512,
        x1024 = 1024,
        x2048 = 2048,
        x4096 = 4096,
    }

    protected override void OnCreated() => CreateConvolveMaterial();

    protected override void OnEnabled()
    {
        surface = Get<Renderer>();
        m_materials = [.. (surface?.SharedMaterials ?? []).OfType<Material>()];
        m_convolveMaterial?.SetKeyword("USE_DEPTH", useDepth);
        m_convolveMaterial?.SetFloat("_DepthScale", depthScale);
        m_convolveMaterial?.SetFloat("_DepthExponent", depthExponent);
        surface?.AboutToRender += OnAboutToRender;
        Camera.Rendered += OnRendered;
    }

    protected override void OnDisabled()
    {
        surface?.AboutToRender -= OnAboutToRender;
        Camera.Rendered -= OnRendered;
        m_renderCamera = null;
        SetSurfaceKeyword(false);
    }

    protected override void OnDestroyed()
    {
        m_reflectionCamera?.SceneObject.Destroy();
        m_copyDepthCB.Clear();
        m_convolveMaterial?.DestroyNow();
        DestroyMaps();
    }

    /// <summary>Mirrors in a plane, for column vectors like the camera's matrices.</summary>
    private static Matrix4x4 ReflectionIn(Plane plane) => Matrix4x4.Transpose(Matrix4x4.CreateReflection(plane));

    private void OnAboutToRender(Camera camera)
    {
        if (camera != Camera.Main || m_renderCamera is not null || convolveShader?.IsSupported == false)
        {
            return;
        }

        m_renderCamera = camera;
        Vector3 normal = Transform.Up;
        var plane = new Plane(normal, -Vector3.Dot(Transform.Position, normal) - clipPlaneOffset);
        Camera mirror = EnsureMirrorCamera(camera);
        (RenderTarget map, RenderTarget depthMap) = EnsureMaps(mirror);
        Aim(mirror, camera, plane, map);

        // Before the mirror draws, since its depth is copied with these values.
        SetConvolveParameters(mirror, camera, normal);
        // Only the part that the surface reads where it is on the screen: the mirror and its blur are costly.
        Rect part = DrawsWholeMap || m_isNew ? new Rect(0, 0, 1, 1) : PartRead(camera, map);
        m_isNew = false;
        mirror.Scissor = part;
        RenderMirror(mirror, plane.AsVector4());
        Convolve(map, depthMap, part);
        mirror.Target = null;
        foreach (Material material in m_materials)
        {
            material.SetFloat("_PlaneReflectionLodSteps", LodSteps(map));
            material.SetTexture("_PlaneReflection", map);
        }
    }

    private float LodSteps(RenderTarget map) => Math.Max(0, MathF.Round(MathF.Log2(map.Width)) - mipShift);

    private void OnRendered(Camera camera)
    {
        if (camera == m_renderCamera)
        {
            m_renderCamera = null;
        }
    }

    private Camera EnsureMirrorCamera(Camera camera)
    {
        if (!m_reflectionCamera.Exists())
        {
            m_reflectionCamera = new SceneObject($"#> _Planar Reflection Camera < ({SceneObject.Name})").Add<Camera>();
            m_reflectionCamera.Enabled = false;
        }

        Camera mirror = m_reflectionCamera;
        mirror.CopyFrom(camera);
        (mirror.Viewport, mirror.ClearMode, mirror.BackgroundColor) = (new Rect(0, 0, 1, 1), ClearMode.SolidColor, clearColor);
        (mirror.ExposesDepth, mirror.NearClip, mirror.FarClip) =
            (useDepth, nearPlaneDistance, nearPlaneDistance + farPlaneDistance);
        return mirror;
    }

    private (RenderTarget Colour, RenderTarget Depth) EnsureMaps(Camera mirror)
    {
        int size = (int)reflectionMapSize;
        if (!m_reflectionMap.Exists() || !m_reflectionDepthMap.Exists() || m_reflectionMap.Width != size)
        {
            DestroyMaps();
            m_reflectionMap = new RenderTarget(size, size, 16, TextureFormat.RgbaHalf, mips: true)
            {
                Name = "PlaneReflection Full Color",
                Filter = TextureFilter.Trilinear,
            };
            m_reflectionDepthMap = new RenderTarget(size, size, 0, TextureFormat.RedHalf) { Name = "PlaneReflection Full Depth" };
            m_halfways = new RenderTarget[(int)MathF.Log2(size)];
            for (int mip = 0; mip < m_halfways.Length; mip++)
            {
                m_halfways[mip] = new RenderTarget(size >> mip, size >> mip, 0, TextureFormat.RgbaHalf)
                {
                    Name = "PlaneReflection Half",
                };
            }

            RecordDepthCopy(m_reflectionDepthMap);

            // New textures may hold anything, even values that are not numbers, and the blur reads a little of what lies
            // outside the part drawn, if only with a weight of nothing: once all of it is drawn, it is all colours.
            m_isNew = true;
        }

        if (mirror.CommandListCount == 0)
        {
            mirror.AddCommandList(CameraStage.AfterEverything, m_copyDepthCB);
        }

        return (m_reflectionMap, m_reflectionDepthMap);
    }

    private void DestroyMaps()
    {
        m_reflectionMap?.DestroyNow();
        m_reflectionDepthMap?.DestroyNow();
        foreach (RenderTarget halfway in m_halfways)
        {
            halfway.DestroyNow();
        }

        m_halfways = [];
    }

    private void Aim(Camera mirror, Camera camera, Plane plane, RenderTarget map)
    {
        Transform eye = camera.Transform;
        mirror.WorldToCameraMatrix = camera.WorldToCameraMatrix * ReflectionIn(plane);
        (mirror.CullingMask, mirror.Target, mirror.Aspect) = (reflectLayerMask, map, camera.Aspect);
        mirror.Transform.Position = eye.Position - (2 * Plane.DotCoordinate(plane, eye.Position) * plane.Normal);

        // The matrix above decides what is drawn, whichever way the object points.
        mirror.Transform.Rotation = Quaternion.LookRotation(Vector3.Reflect(plane.Normal, eye.Forward), eye.Up);
    }

    private void RenderMirror(Camera mirror, Vector4 plane)
    {
        (float usualShadows, int usualLights, bool usualCulling) =
            (Quality.ShadowDistance, Quality.PixelLightCount, Graphics.InvertCulling);
        mirror.ClipPlane = plane;
        ShaderGlobals.SetVector("_PlaneReflectionClipPlane", plane);
        ShaderGlobals.SetKeyword(ClipKeyword, true);
        Quality.ShadowDistance = !renderShadows ? 0 : shadowDistance > 0 ? shadowDistance : usualShadows;
        Quality.PixelLightCount = maxPixelLights == Unlimited ? usualLights : maxPixelLights;
        SetSurfaceKeyword(false);
        Graphics.InvertCulling = !usualCulling;
        try
        {
            mirror.Render();
        }
        finally
        {
            (Quality.ShadowDistance, Quality.PixelLightCount, Graphics.InvertCulling) = (usualShadows, usualLights, usualCulling);
            SetSurfaceKeyword(true);
            ShaderGlobals.SetKeyword(ClipKeyword, false);
        }
    }

    private void SetSurfaceKeyword(bool isOn)
    {
        foreach (Material material in m_materials)
        {
            material.SetKeyword(SurfaceKeyword, isOn);
        }
    }
}
