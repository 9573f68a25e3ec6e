@name Hidden/Pallix/Convolve
@keywords USE_DEPTH
// Blurs one mip of a planar reflection into the next, less where the reflected thing is close to the surface.

uniform float _CosPower;
uniform float _SampleMip;
uniform float _RayPinchInfluence;
uniform float _DepthScale;
uniform float _DepthExponent;
uniform mat4 _FrustumCornersWS;
uniform vec4 _CameraWS;
uniform vec4 _PlaneReflectionClipPlane;
uniform vec4 _PlaneReflectionZParams;
uniform sampler2D _CameraDepthTexture;
uniform sampler2D _CameraDepthTextureCopy;

// From the mirror camera to its far plane.
VARYING vec3 vRay;

#ifdef VERTEX_STAGE
void RayVertex()
{
    StandardVertex();
    vRay = _FrustumCornersWS[int(aPosition.z + 0.5)].xyz;
}
#else
// 0 where the reflected thing touches the surface, 1 well above it.
float Spread()
{
#ifdef USE_DEPTH
    vec3 seen = _CameraWS.xyz + vRay * texture(_CameraDepthTextureCopy, vUv).r;
    float height = dot(_PlaneReflectionClipPlane, vec4(seen, 1.0));
    return pow(clamp(height * _DepthScale, 1e-3, 1.0), _DepthExponent);
#else
    return 1.0;
#endif
}

vec3 Pair(vec2 offset)
{
    return textureLod(_MainTex, vUv + offset, _SampleMip).rgb + textureLod(_MainTex, vUv - offset, _SampleMip).rgb;
}
#endif

@pass
@vertex
void main() { RayVertex(); }
@fragment
// Across. A grazing ray scatters less to the sides than along its way, which draws lamps out into streaks.
void main()
{
    float steepness = abs(dot(normalize(vRay), _PlaneReflectionClipPlane.xyz));
    float reach = Spread() * mix(1.0, steepness, _RayPinchInfluence);
    fragColor = vec4(0.5 * Pair(vec2(0.75 * reach / uTargetSize.x, 0.0)), 1.0);
}

@pass
@vertex
void main() { RayVertex(); }
@fragment
// Down, into half the size. The lower the power, the wider the lobe and the more the outer pair counts.
void main()
{
    vec2 offset = vec2(0.0, 0.5 * Spread() / uTargetSize.y);
    float outer = exp2(-_CosPower);
    fragColor = vec4((Pair(offset) + outer * Pair(3.0 * offset)) / (2.0 + 2.0 * outer), 1.0);
}

@pass
@fragment
// Depth as a share of the way to the far plane, which a half float holds well.
void main()
{
    float depth = texture(_CameraDepthTexture, vUv).r;
    fragColor = vec4(1.0 / (_PlaneReflectionZParams.x * depth + _PlaneReflectionZParams.y));
}
