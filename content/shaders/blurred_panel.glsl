@name Interface/Blurred panel
@blend Alpha
@doublesided
// Frosted glass. The overlay colour tints what lies behind, with mid grey leaving it as it is, and its alpha fades the panel.

uniform vec4 _OverlayColor = vec4(0.5, 0.5, 0.5, 1.0);
uniform float _Blur = 2.0;      // a mip of the backdrop

@fragment
void main()
{
    // Four samples hide the squares of a single small mip.
    float mip = _Blur * _OverlayColor.a;
    vec2 uv = ScreenUv();
    vec2 reach = exp2(mip) * 1.5 / uTargetSize;
    vec2 turned = vec2(reach.x, -reach.y);
    vec3 behind = 0.25 * (textureLod(uBackdrop, uv + reach, mip) + textureLod(uBackdrop, uv - reach, mip)
        + textureLod(uBackdrop, uv + turned, mip) + textureLod(uBackdrop, uv - turned, mip)).rgb;
    fragColor = vec4(2.0 * behind * _OverlayColor.rgb, _OverlayColor.a * texture(_MainTex, vUv).a) * vColor;
}
