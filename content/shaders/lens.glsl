@name Interface/Lens
@blend Alpha
@doublesided

@fragment
void main()
{
    float fromCentre = 2.0 * length(vUv - 0.5);
    vec3 seen = texture(_MainTex, vUv).rgb * (1.0 - 0.3 * smoothstep(0.75, 1.0, fromCentre));
    fragColor = vec4(seen, 1.0 - smoothstep(0.93, 0.95, fromCentre));
}
