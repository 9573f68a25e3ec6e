uniform vec3 _Zenith;
uniform vec3 _Horizon;

@vertex
void main()
{
    vec2 corner = aUv * 2.0 - 1.0;
    vec4 near = uInverseViewProjection * vec4(corner, -1.0, 1.0);
    vec4 beyond = uInverseViewProjection * vec4(corner, 0.0, 1.0);

    // An orthographic camera looks one way only, so its gradient runs up the picture.
    vNormal = uLens.z > 0.5 ? vec3(0.0, aUv.y, 1.0) : beyond.xyz / beyond.w - near.xyz / near.w;
    gl_ClipDistance[0] = 1.0;
    gl_Position = vec4(corner, 1.0, 1.0);
}

@fragment
void main()
{
    float low = 1.0 - clamp(normalize(vNormal).y * 1.4, 0.0, 1.0);

    // A dark gradient has too few levels to go without dithering.
    float noise = fract(52.98 * fract(dot(gl_FragCoord.xy, vec2(0.0671, 0.00584)))) - 0.5;
    fragColor = vec4(mix(_Zenith, _Horizon, low * low) + noise / 255.0, 1.0);
}
