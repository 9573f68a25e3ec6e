@name Effects/Wet surface
@keywords PLANE_REFLECTION
@blend Alpha
// A film of water over whatever ground lies just below it. The ground keeps its own light and shadow.

uniform sampler2D _PlaneReflection;
uniform float _PlaneReflectionLodSteps;
uniform float _Roughness = 0.33;        // between the puddles, as a share of the mips
uniform float _PuddleRoughness = 0.07;
uniform float _Puddles = 0.45;          // roughly the share of the ground that they cover
uniform float _PuddleSize = 2.5;        // in world units
uniform float _Wetness = 0.6;           // how well the ground between them reflects
uniform float _Ripple = 0.0012;         // in screen widths

VARYING vec3 vClip;

@vertex
void main()
{
    StandardVertex();
    vClip = gl_Position.xyw;
}

@fragment
// Close enough to a sine of whole turns, and much cheaper.
vec2 Wave(vec2 turns)
{
    vec2 slope = abs(fract(turns) * 2.0 - 1.0);
    return slope * slope * (6.0 - 4.0 * slope) - 1.0;
}

// 1 in a puddle.
float Puddle(vec2 place)
{
    place += 0.16 * Wave(place.yx * vec2(0.71, 0.53)) + 0.035 * Wave(place.yx * 2.3 + place * 1.1);
    vec2 swell = Wave(vec2(dot(place, vec2(0.31, 0.47)), dot(place, vec2(-0.23, 0.67))));
    return smoothstep(-0.08, 0.08, 0.25 * (swell.x + swell.y) + 0.6 * (_Puddles - 0.5));
}

void main()
{
#ifdef PLANE_REFLECTION
    float puddle = Puddle(vWorld.xz / _PuddleSize);
    vec2 uv = 0.5 + 0.5 * vClip.xy / vClip.z;
    vec2 ripple = Wave(vec2(3.1, 5.3) * vWorld.z + vec2(0.4, -0.7) * vWorld.x + vec2(0.25, -0.2) * uTime.x);
    uv.x += _Ripple * (ripple.x + ripple.y) * (1.0 - 0.6 * puddle);
    vec3 mirrored = textureLod(_PlaneReflection, uv, mix(_Roughness, _PuddleRoughness, puddle) * _PlaneReflectionLodSteps).rgb;

    // The map is no brighter than white, so lights are lifted to outshine the walls as they really would.
    float brightest = max(mirrored.r, max(mirrored.g, mirrored.b));
    mirrored *= 1.0 + 0.5 * brightest * brightest;

    float grazing = 1.0 - abs(dot(normalize(uCameraPosition - vWorld), vNormal));
    float strength = mix(0.45, 1.0, grazing * grazing) * mix(_Wetness, 1.1, puddle);
    fragColor = vec4(mirrored, min(strength, 1.0)) * vColor;
#else
    fragColor = vec4(0.0);
#endif
}
