@lit
@fragment
// From the world to the projector's picture, with 0..1 in all three directions.
uniform mat4 uProjector;
uniform vec3 uProjectorBackward;

void main()
{
    vec4 projected = uProjector * vec4(vWorld, 1.0);
    vec3 place = projected.xyz / projected.w;
    if (projected.w <= 0.0 || place != clamp(place, 0.0, 1.0) || dot(vNormal, uProjectorBackward) <= 0.0) discard;
    fragColor = Finish(_Color * texture(_MainTex, place.xy));
}
