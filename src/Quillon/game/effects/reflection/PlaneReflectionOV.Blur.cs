using OV;

namespace Quillon;

public partial class PlaneReflectionOV
{
    private const string ConvolveShaderName = "Hidden/Pallix/Convolve";
    private const int AcrossPass = 0;
    private const int DownPass = 1;
    private const int DepthCopyPass = 2;

    // The materials' shares of the mip chain, between the puddles and in them, and their ripple in screen widths.
    private const string RoughnessProperty = "_Roughness";
    private const string PuddleRoughnessProperty = "_PuddleRoughness";
    private const string RippleProperty = "_Ripple";

    // A read is moved to the side by the sum of two waves.
    private const float RipplesPerRead = 2;

    // How far the blur into a mip reaches in the mip above, in its texels, across and down: the pass across reads 0.75 of a
    // texel to either side, the pass down three texels up and down, and each read between texels takes in the next.
    private static readonly Vector2 BlurReach = new(2.75f, 5);

    private readonly CommandList m_copyDepthCB = new() { Name = "CopyResolveReflectionDepth" };
    private Material? m_convolveMaterial;

    // The blur across of each mip, before the blur down into the next.
    private RenderTarget[] m_halfways = [];

    private void CreateConvolveMaterial()
    {
        convolveShader ??= Shader.Find(ConvolveShaderName);
        m_convolveMaterial = convolveShader is null ? null : new Material(convolveShader);
    }

    private void RecordDepthCopy(RenderTarget depthMap)
    {
        m_copyDepthCB.Clear();
        if (m_convolveMaterial is not null)
        {
            m_copyDepthCB.Blit(null, depthMap, m_convolveMaterial, DepthCopyPass);
        }
    }

    private void SetConvolveParameters(Camera mirror, Camera camera, Vector3 normal)
    {
        if (m_convolveMaterial is not { } material)
        {
            return;
        }

        Transform eye = camera.Transform;
        float fieldOfView = (KickStarter.mainCamera?.Camera ?? camera).FieldOfView;
        (Vector3 right, Vector3 up) = (Vector3.Reflect(eye.Right, normal), Vector3.Reflect(eye.Up, normal));
        material.SetMatrix(
            FrustumCorners.Property,
            FrustumCorners.Of(right, up, Vector3.Reflect(eye.Forward, normal), fieldOfView, mirror.Aspect, mirror.FarClip));
        material.SetVector("_CameraWS", new Vector4(mirror.Transform.Position, 1));

        float ratio = farPlaneDistance / nearPlaneDistance;
        material.SetVector("_PlaneReflectionZParams", new Vector4(1 - ratio, ratio, ratio / farPlaneDistance, 0));
    }

    private void Convolve(RenderTarget map, RenderTarget depthMap, Rect part)
    {
        m_convolveMaterial?.SetTexture("_CameraDepthTextureCopy", depthMap);
        for (int mip = 0; mip < m_halfways.Length; mip++)
        {
            BlurIntoNextMip(map, mip, part);
        }
    }

    private void BlurIntoNextMip(RenderTarget map, int mip, Rect part)
    {
        // Without the shader the mips are plain copies, so that rough materials still find a picture there.
        Material? material = m_convolveMaterial;
        RenderTarget halfway = m_halfways[mip];
        material?.SetFloat("_CosPower", (2048 >> (mip + 1)) / 1000f);
        material?.SetFloat("_RayPinchInfluence", depthRayPinchFadeSteps == 0 ? 1 : Maths.Clamp01(mip / depthRayPinchFadeSteps));
        material?.SetFloat("_SampleMip", mip);
        Graphics.Blit(map, halfway, material, AcrossPass, part: part);
        material?.SetFloat("_SampleMip", 0);
        Graphics.Blit(halfway, map, material, material is null ? 0 : DownPass, mip + 1, part);
    }

    /// <summary>
    /// The part of the map, in fractions of it, that makes what the materials read where the surface is on the screen.
    /// </summary>
    private Rect PartRead(Camera camera, RenderTarget map)
    {
        if (surface is null || !TryFindReads(LodSteps(map), out int deepestMip, out float ripple))
        {
            return new Rect(0, 0, 1, 1);
        }

        // A read between texels takes in those around it, in the deepest mip read and, through the blur, in every mip above.
        Vector2 margin = new Vector2(ripple, 0) + new Vector2(1f / Math.Max(1, map.Width >> deepestMip));
        for (int mip = 0; mip < deepestMip; mip++)
        {
            margin += BlurReach / (map.Width >> mip);
        }

        // The blur's depth is read between texels too, and the mirror is drawn with rounding of its own.
        margin += new Vector2(2f / map.Width);
        Rect seen = camera.ViewportShareOf(surface.Bounds);
        Vector2 min = Vector2.Max(seen.Min - margin, Vector2.Zero);
        return Rect.FromMinMax(min, Vector2.Clamp(seen.Max + margin, min, Vector2.One));
    }

    /// <summary>
    /// How the materials read the map: the deepest mip that a read between two mips takes in, and how far to the side a
    /// ripple moves a read, in fractions of the screen's width. False when a material does not tell.
    /// </summary>
    private bool TryFindReads(float lodSteps, out int deepestMip, out float ripple)
    {
        (float roughest, ripple, deepestMip) = (0, 0, 0);
        foreach (Material material in m_materials)
        {
            if (!material.HasProperty(RoughnessProperty) || !material.HasProperty(PuddleRoughnessProperty)
                || !material.HasProperty(RippleProperty))
            {
                return false;
            }

            float rougher = Math.Max(material.GetFloat(RoughnessProperty), material.GetFloat(PuddleRoughnessProperty));
            roughest = Math.Max(roughest, rougher);
            ripple = Math.Max(ripple, RipplesPerRead * Math.Abs(material.GetFloat(RippleProperty)));
        }

        deepestMip = Math.Clamp((int)MathF.Floor(roughest * lodSteps) + 1, 0, m_halfways.Length);
        return true;
    }
}
