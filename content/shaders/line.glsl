@name Effects/Line
@keywords MIXED_THICKNESS SHADE_LINES
// Finds four kinds of edge, always in the order silhouette (SI), crease (CR), colour seam (SC), shade (SH).
// The costly steps are behind keywords, because a software renderer pays for a branch even where no pixel takes it.

uniform sampler2D _DepthNormalTexture;
uniform vec4 _DepthNormalRect = vec4(0.0, 0.0, 1.0, 1.0);
uniform float _ScreenWidth;
uniform float _ScreenHeight;
uniform float _AugmentSceneColor;
uniform vec4 _BGColor;
uniform mat4 _FrustumCornersWS;

uniform float _SILineEnable;
uniform float _SILineThickness;
uniform float _SILineThreshold;     // the step between two surfaces, as a share of their distance from the camera
uniform vec4 _SILineColor;
uniform float _CRLineEnable;
uniform float _CRLineThickness;
uniform float _CRLineThreshold;     // 1 less the cosine of the fold
uniform vec4 _CRLineColor;
uniform float _SCLineEnable;
uniform float _SCLineThickness;
uniform float _SCLineThreshold;     // the difference in the lightness of the paint
uniform vec4 _SCLineColor;
uniform float _SHLineEnable;
uniform float _SHLineThickness;
uniform float _SHLineThreshold;     // the difference in the lightness of the picture
uniform vec4 _SHLineColor;

@fragment
struct Probe
{
    vec3 place;
    vec3 normal;
    float paint;
    float depth;
};

Probe ProbeAt(vec2 uv)
{
    vec4 texel = texture(_DepthNormalTexture, _DepthNormalRect.xy + uv * _DepthNormalRect.zw);
    vec3 corner = _FrustumCornersWS[3].xyz;
    vec3 ray = corner + (_FrustumCornersWS[2].xyz - corner) * uv.x + (_FrustumCornersWS[0].xyz - corner) * uv.y;
    float paint = length(texel.xyz);
    return Probe(ray * texel.w, texel.xyz / max(paint, 1.0), paint, texel.w);
}

float Lightness(vec2 uv) { return dot(texture(_MainTex, uv).rgb, vec3(0.3, 0.6, 0.1)); }

// How far apart two probes are: out of each other's plane, in direction, and in paint.
vec3 Difference(Probe a, Probe b, float far)
{
    vec3 gap = b.place - a.place;
    float leap = max(abs(dot(gap, a.normal)), abs(dot(gap, b.normal))) / (min(a.depth, b.depth) * far);
    vec3 turn = a.normal - b.normal;
    return vec3(leap, 0.5 * dot(turn, turn), abs(a.paint - b.paint));
}

vec2 Reach(float thickness) { return 0.5 * thickness / (vec2(_ScreenWidth, _ScreenHeight) * _DepthNormalRect.zw); }

// Three probes, since each costs much at this size. An edge belongs to the first family that it is of, and to no other.
vec3 Edges(float thickness)
{
    vec2 reach = Reach(thickness);
    vec2 uv = vUv - 0.499 * reach;
    float far = 0.5 * length(_FrustumCornersWS[0].xyz + _FrustumCornersWS[2].xyz);
    Probe here = ProbeAt(uv);
    vec3 measures = max(
        Difference(here, ProbeAt(uv + vec2(reach.x, 0.0)), far), Difference(here, ProbeAt(uv + vec2(0.0, reach.y)), far));
    vec3 found = step(vec3(_SILineThreshold, _CRLineThreshold, _SCLineThreshold), measures);
    return found * (1.0 - vec3(0.0, found.x, max(found.x, found.y)));
}

float ShadeEdge()
{
#ifdef SHADE_LINES
    vec2 reach = Reach(_SHLineThickness);
    vec2 uv = vUv - 0.5 * reach;
    vec2 change = abs(vec2(Lightness(uv + vec2(reach.x, 0.0)), Lightness(uv + vec2(0.0, reach.y))) - Lightness(uv));

    // The picture is coarser than the probes, so the other families' edges are a pixel wider on each side in it.
    return step(_SHLineThreshold, max(change.x, change.y)) * (1.0 - dot(Edges(_SHLineThickness + 4.0), vec3(1.0)));
#else
    return 0.0;
#endif
}

void main()
{
    vec4 enabled = vec4(_SILineEnable, _CRLineEnable, _SCLineEnable, _SHLineEnable);
    vec3 thickness = enabled.xyz * vec3(_SILineThickness, _CRLineThickness, _SCLineThickness);
#ifdef MIXED_THICKNESS
    vec4 found = vec4(Edges(thickness.x).x, Edges(thickness.y).y, Edges(thickness.z).z, ShadeEdge()) * enabled;
#else
    vec4 found = vec4(Edges(max(thickness.x, max(thickness.y, thickness.z))), ShadeEdge()) * enabled;
#endif

    vec3 color = mix(_BGColor.rgb, texture(_MainTex, vUv).rgb, _AugmentSceneColor);
    color = mix(color, _SHLineColor.rgb, found.w * _SHLineColor.a);
    color = mix(color, _SCLineColor.rgb, found.z * _SCLineColor.a);
    color = mix(color, _CRLineColor.rgb, found.y * _CRLineColor.a);
    fragColor = vec4(mix(color, _SILineColor.rgb, found.x * _SILineColor.a), 1.0);
}
