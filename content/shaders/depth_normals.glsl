@name Effects/Depth and normals
@replaces Opaque Cutout
// What the line shader looks for edges in. The direction of xyz is the world normal, and its length is 1 plus a number that
// stands for the surface's colour. W is the distance as a share of the far plane's, kept as it is rather than as its
// distance from 1, so that half floats hold it to the same share near the camera as far from it.

@fragment
void main()
{
#ifdef CUTOUT
    if (vColor.a * texture(_MainTex, vUv).a < 0.5) discard;
#endif
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    float depth = -(uView * vec4(vWorld, 1.0)).z;
    fragColor = vec4(normal * (1.0 + dot(vColor.rgb, vec3(0.3, 0.55, 0.15))), depth / uLens.y);
}
