@name Effects/Look
@keywords GLOW

uniform float _PixelateAmount = 1.0;
uniform float _Vignette;
uniform float _Glow;
uniform sampler2D _GlowTex;

#ifndef VERTEX_STAGE
vec3 MeanOfFour(vec2 reach)
{
    vec2 turned = vec2(reach.x, -reach.y);
    return 0.25 * (texture(_MainTex, vUv + reach) + texture(_MainTex, vUv - reach)
        + texture(_MainTex, vUv + turned) + texture(_MainTex, vUv - turned)).rgb;
}
#endif

@pass
@fragment
// Everything goes by the middle of the pixel's block, so that a block has one colour.
void main()
{
    vec2 uv = (floor(gl_FragCoord.xy / _PixelateAmount) + 0.5) * _PixelateAmount / uTargetSize;
    vec3 color = texture(_MainTex, uv).rgb;
#ifdef GLOW
    color += (1.0 - color) * texture(_GlowTex, uv).rgb * _Glow;
#endif
    float fromCentre = 2.0 * dot(uv - 0.5, uv - 0.5);
    fragColor = vec4(color * (1.0 - _Vignette * fromCentre * fromCentre), 1.0);
}

@pass
@fragment
// Keeps the lights, in a small target.
void main()
{
    vec3 color = MeanOfFour(0.25 / uTargetSize);
    fragColor = vec4(color * smoothstep(0.55, 1.0, max(color.r, max(color.g, color.b))), 1.0);
}

@pass
@fragment
void main() { fragColor = vec4(0.2 * texture(_MainTex, vUv).rgb + 0.8 * MeanOfFour(1.3 / uTargetSize), 1.0); }
