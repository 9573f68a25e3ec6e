@name Effects/Fxaa
// Finds which way an edge runs from the lightness at a pixel's corners, and averages along it.

uniform float _Contrast = 0.05;     // the least that counts as an edge
uniform float _Reach = 1.2;         // in pixels

@fragment
float Lightness(vec2 pixels) { return dot(texture(_MainTex, vUv + pixels / uTargetSize).rgb, vec3(0.3, 0.6, 0.1)); }

void main()
{
    vec2 slope = vec2(
        Lightness(vec2(0.5, 0.5)) - Lightness(vec2(-0.5, -0.5)), Lightness(vec2(-0.5, 0.5)) - Lightness(vec2(0.5, -0.5)));

    // The slope was measured on the diagonals; turned by 135 degrees it lies along the edge.
    vec2 along = vec2(-slope.x - slope.y, slope.x - slope.y);
    float contrast = length(along);
    along /= contrast + 1e-5;

    // The flatter the edge, the longer its steps. Away from edges both samples fall on the pixel itself.
    float reach = min(0.35 / (min(abs(along.x), abs(along.y)) + 0.1), _Reach) * step(_Contrast, contrast);
    vec2 offset = along * reach / uTargetSize;
    fragColor = vec4(0.5 * (texture(_MainTex, vUv + offset).rgb + texture(_MainTex, vUv - offset).rgb), 1.0);
}
