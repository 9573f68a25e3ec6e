// Comes before both stages of every shader.

#if defined(INSTANCED) && defined(VERTEX_STAGE)
// Many instances in one draw, each with its own placement.
layout(location = 4) in mat4 aModel;
#define uModel aModel
#else
uniform mat4 uModel;
#endif
uniform mat4 uView;
uniform mat4 uViewProjection;
uniform mat4 uInverseViewProjection;
uniform vec3 uCameraPosition;
uniform vec4 uLens;             // near, far, 1 when orthographic, aspect
uniform vec4 uClipPlane;
uniform vec2 uTargetSize;
uniform vec2 uTime;             // game time, unscaled time
uniform vec4 uTextureTransform; // scale, offset
uniform mat4 uShadowMatrix;
uniform vec4 uShadow;           // texel size, normal offset, strength for the sun, strength for the first local light

uniform vec4 _Color;
uniform vec4 _EmissionColor;
uniform float _Gloss;
uniform sampler2D _MainTex;

#ifdef VERTEX_STAGE
#define VARYING out

// A surface's depth is laid down by one program and then tested by another, which must agree to the last bit.
invariant gl_Position;
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
#else
#define VARYING in
out vec4 fragColor;

// What has been drawn so far, at half size and with mips. It is copied only for shaders that sample it.
uniform sampler2D uBackdrop;

vec2 ScreenUv() { return gl_FragCoord.xy / uTargetSize; }
#endif

VARYING vec3 vWorld;
VARYING vec3 vNormal;
VARYING vec2 vUv;
VARYING vec4 vColor;
VARYING vec4 vShadow;

// Squaring stands in for the sRGB curve, at a fraction of its cost on a software renderer.
vec3 ToLinear(vec3 color) { return color * color; }
vec3 ToDisplay(vec3 color) { return sqrt(color); }

#ifdef VERTEX_STAGE
void StandardVertex()
{
    vec4 world = uModel * vec4(aPosition, 1.0);

    // The cofactors keep normals square to the surface under uneven scale.
    mat3 m = mat3(uModel);
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    vNormal = normalize(cofactors * aNormal) * (dot(cofactors[0], m[0]) < 0.0 ? -1.0 : 1.0);

    vWorld = world.xyz;
    vUv = aUv * uTextureTransform.xy + uTextureTransform.zw;
    vColor = aColor * _Color;
    vShadow = uShadowMatrix * vec4(world.xyz + vNormal * uShadow.y, 1.0);
    gl_ClipDistance[0] = dot(world, uClipPlane);
    gl_Position = uViewProjection * world;
}
#endif
