// Comes before the code of every @lit shader. Lights are in linear colour, everything else in display colour.
#ifndef VERTEX_STAGE

uniform vec3 uAmbientMean;
uniform vec3 uAmbientTilt;
uniform vec3 uSunDirection;
uniform vec3 uSunColor;
uniform vec4 uFog;      // colour, density
uniform float uFogStart;
uniform sampler2DShadow uShadowMap;

// A loop of fixed length is unrolled, which a software renderer runs much faster. Spare places hold black lights.
#if defined(EIGHT_LIGHTS)
#define LIGHTS 8
#elif defined(FOUR_LIGHTS)
#define LIGHTS 4
#elif defined(TWO_LIGHTS)
#define LIGHTS 2
#endif

// Three rows to a light: position and 1 / range squared; colour and 0 when directional; the cone as a plane.
uniform vec4 uLights[24];

// The vertex colour times the material's colour and texture.
vec4 BaseColor()
{
    vec4 color = vColor;
#ifdef TEXTURED
    color *= texture(_MainTex, vUv);
#endif
#ifdef CUTOUT
    if (color.a < 0.5) discard;
#endif
    return color;
}

// 1 in full shadow.
float Shadow()
{
#ifdef SHADOWED
    vec3 place = vShadow.xyz / vShadow.w;
    place.z = min(place.z, 1.0);
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.75, 0.35, 0.0) * uShadow.x;
    vec3 b = vec3(-a.y, a.x, 0.0);
    float lit = 0.25 * (texture(uShadowMap, place + a) + texture(uShadowMap, place - a)
        + texture(uShadowMap, place + b) + texture(uShadowMap, place - b));
#else
    float lit = texture(uShadowMap, place);
#endif
    vec2 fromCentre = abs(place.xy - 0.5);
    return (1.0 - lit) * clamp((0.5 - max(fromCentre.x, fromCentre.y)) * 40.0, 0.0, 1.0);
#else
    return 0.0;
#endif
}

float Highlight(vec3 mirrored, vec3 toLight, float gloss)
{
    float alignment = max(dot(mirrored, toLight), 0.0);
    float sharpness = 4.0 + 120.0 * gloss * gloss;
    float lobe = alignment / (sharpness - sharpness * alignment + alignment);
    return lobe * lobe * gloss * 1.5;
}

// A surface under all the lights, with its emission.
vec3 Shade(vec3 baseColor, vec3 normal, float gloss)
{
    vec2 unshadowed = 1.0 - Shadow() * uShadow.zw;
    vec3 sun = uSunColor * (max(dot(normal, uSunDirection), 0.0) * unshadowed.x);
    vec3 diffuse = uAmbientMean + uAmbientTilt * normal.y + sun;
    vec3 specular = vec3(0.0);
#ifdef GLOSSY
    vec3 mirrored = reflect(normalize(vWorld - uCameraPosition), normal);
    specular = sun * Highlight(mirrored, uSunDirection, gloss);
#endif
#ifdef LIGHTS
    vec3 lamps = vec3(0.0);
    float visibility = unshadowed.y;
    for (int row = 0; row < LIGHTS * 3; row += 3)
    {
        vec4 place = uLights[row];
        vec4 color = uLights[row + 1];
        vec3 toLight = place.xyz - vWorld * color.w;
        float distanceSquared = dot(toLight, toLight) + 1e-6;
        toLight *= inversesqrt(distanceSquared);

        float reach = distanceSquared * place.w;
        float fade = max(1.0 - reach, 0.0) * clamp(dot(uLights[row + 2], vec4(toLight, 1.0)), 0.0, 1.0);
        vec3 light = color.rgb * (visibility * fade * fade / (1.0 + 6.0 * reach));

        // Lamplight wraps a little around edges, which softens flat facets.
        float facing = max(dot(normal, toLight) * 0.85 + 0.15, 0.0);
        lamps += light * facing;
#ifdef GLOSSY
        specular += light * (min(facing * 4.0, 1.0) * Highlight(mirrored, toLight, gloss));
#endif
        visibility = 1.0;
    }

    // Lamplight pushes the colour of the night aside. Merely added, amber on blue would make pink.
    float share = dot(lamps, vec3(0.7));
    diffuse = mix(diffuse, vec3(dot(diffuse, vec3(0.3, 0.6, 0.1))), share / (share + 0.2)) + lamps;
#endif
    vec3 albedo = ToLinear(baseColor);
    vec3 lit = albedo * diffuse + specular;

    // A soft shoulder, so that the ground under a lamp turns pale gold and not flat white.
    lit *= inversesqrt(1.0 + 0.6 * lit * lit);
    return ToDisplay(lit + albedo * ToLinear(_EmissionColor.rgb));
}

// The last step of every surface: fog, and what its blending needs.
vec4 Finish(vec4 color)
{
#ifdef FOGGED
    float thickness = max(distance(vWorld, uCameraPosition) - uFogStart, 0.0) * uFog.w;
    color.rgb = mix(uFog.rgb, color.rgb, exp2(-1.4427 * thickness * thickness));
#endif
#ifdef MULTIPLY
    color.rgb = mix(vec3(1.0), color.rgb, color.a);
#endif
    return color;
}
#endif
