@name Effects/Depth and normals
@replaces Opaque Cutout
// What the line shader looks for edges in. The direction of xyz is the world normal, and its length is 1 plus a number that
// stands for the surface's colour. W falls from 1 at the camera to 0 at the far plane, so a cleared target is empty distance.

@fragment
void main()
{
#ifdef CUTOUT
    if (vColor.a * texture(_MainTex, vUv).a < 0.5) discard;
#endif
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    float depth = -(uView * vec4(vWorld, 1.0)).z;
    fragColor = vec4(normal * (1.0 + dot(vColor.rgb, vec3(0.3, 0.55, 0.15))), 1.0 - depth / uLens.y);
}
