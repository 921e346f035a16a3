// What a material's shader is made from; standard.glsl is the shortest example. A shader file is compiled twice, with
// VERTEX and with FRAGMENT defined. A uniform whose name begins with an underscore is filled from the material's
// Values, else from ShaderValues.Global, else with zero or a white texture. ShaderFeatures lists the other defines.
// Static scenery arrives already in world space, and shadows are cast by a solid mesh as it stands.
#include "view.glsl"
#include "colour.glsl"

// Packed tightly, since software OpenGL pays for every value of every triangle.
varies vec4 positionAndU;
varies vec4 normalAndV;
varies vec4 tint;

uniform vec4 baseColor;

#ifdef VERTEX
layout(location = 0) in vec3 meshPosition;
layout(location = 1) in vec3 meshNormal;
layout(location = 2) in vec2 meshUv;
layout(location = 3) in vec4 meshColor;

uniform vec4 baseMapTransform;

// A vertex in world space, with its colour in linear light.
struct Vertex {
    vec3 position;
    vec3 normal;
    vec2 uv;
    vec4 color;
};

#ifdef SKINNED
layout(location = 4) in uvec4 meshBones;
layout(location = 5) in vec4 meshWeights;

const int MaxBones = 128;

layout(std140) uniform Skin { mat3x4 bones[MaxBones]; };

mat4 meshToWorld() {
    mat3x4 rows = bones[meshBones.x] * meshWeights.x + bones[meshBones.y] * meshWeights.y;
    if (meshWeights.z + meshWeights.w > 0.0)
        rows += bones[meshBones.z] * meshWeights.z + bones[meshBones.w] * meshWeights.w;
    return mat4(transpose(rows));
}
#else
uniform mat4 model;

mat4 meshToWorld() { return model; }
#endif

Vertex meshVertex() {
    mat4 m = meshToWorld();
    // Cofactors keep normals upright under a stretch.
    mat3 turn = mat3(cross(m[1].xyz, m[2].xyz), cross(m[2].xyz, m[0].xyz), cross(m[0].xyz, m[1].xyz));
    vec3 normal = turn * meshNormal * sign(dot(m[0].xyz, turn[0]));
    normal *= inversesqrt(dot(normal, normal) + 1e-30);
    vec2 uv = meshUv * baseMapTransform.xy + baseMapTransform.zw;
    return Vertex((m * vec4(meshPosition, 1.0)).xyz, normal, uv, toLinear(meshColor));
}

void emit(Vertex vertex) {
    positionAndU = vec4(vertex.position, vertex.uv.x);
    normalAndV = vec4(vertex.normal, vertex.uv.y);
    tint = vertex.color * baseColor;
    gl_Position = viewProjection * vec4(vertex.position, 1.0);
}
#else
#include "lighting.glsl"

uniform sampler2D baseMap;
uniform sampler2D glossMap;
uniform vec2 finishing; // metallic, smoothness
uniform vec3 emission;

out vec4 fragment;

vec2 surfaceUv() { return vec2(positionAndU.w, normalAndV.w); }

// The material as its standard properties describe it.
Surface materialSurface() {
    vec4 color = tint;
#ifdef BASE_MAP
    color *= toLinear(texture(baseMap, surfaceUv()));
#endif
    vec3 normal = normalize(normalAndV.xyz);
#ifdef TWO_SIDED
    normal = gl_FrontFacing ? normal : -normal;
#endif
    Surface s = Surface(positionAndU.xyz, normal, color.rgb, color.a, finishing.x, finishing.y, emission);
#ifdef GLOSS_MAP
    vec4 gloss = texture(glossMap, surfaceUv());
    s.metallic = gloss.r;
    s.smoothness *= gloss.a;
#endif
    return s;
}

// Lights the surface and writes it, or only its depth when a shadow map is being drawn.
void emit(Surface s) {
#ifdef CUTOUT
    if (s.alpha < 0.5)
        discard;
#endif
#ifndef SHADOW_CASTER
    fragment = finish(s);
#endif
}
#endif
