using OV;

namespace Quillon;

public partial class PlaneReflectionOV
{
    private const string ConvolveShaderName = "Hidden/Pallix/Convolve";
    private const int AcrossPass = 0;
    private const int DownPass = 1;
    private const int DepthCopyPass = 2;

    private readonly CommandList m_copyDepthCB = new() { Name = "CopyResolveReflectionDepth" };
    private Material? m_convolveMaterial;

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

    private void Convolve(RenderTarget map, RenderTarget depthMap)
    {
        m_convolveMaterial?.SetTexture("_CameraDepthTextureCopy", depthMap);
        for (int mip = 0; map.Width >> mip > 1; mip++)
        {
            BlurIntoNextMip(map, mip);
        }
    }

    private void BlurIntoNextMip(RenderTarget map, int mip)
    {
        // Without the shader the mips are plain copies, so that rough materials still find a picture there.
        Material? material = m_convolveMaterial;
        RenderTarget halfway = RenderTarget.Rent(map.Width >> mip, map.Width >> mip, 0, TextureFormat.RgbaHalf);
        halfway.Name = "PlaneReflection Half";
        material?.SetFloat("_CosPower", (2048 >> (mip + 1)) / 1000f);
        material?.SetFloat("_RayPinchInfluence", depthRayPinchFadeSteps == 0 ? 1 : Maths.Clamp01(mip / depthRayPinchFadeSteps));
        material?.SetFloat("_SampleMip", mip);
        Graphics.Blit(map, halfway, material, AcrossPass);
        material?.SetFloat("_SampleMip", 0);
        Graphics.Blit(halfway, map, material, material is null ? 0 : DownPass, mip + 1);
        halfway.Return();
    }
}
