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

#ifdef INK_EDGES
// A stamp printed on a part keeps its cut sharp however near the part is seen. Each texel holds the colour and finish
// of its own side of the cut, and in the gloss map's green how much of it the stamp covers; that share, read between
// texels, falls through one half along the cut at finer than a texel. Of the four texels round a point, those on
// either side of the cut give that side's colour and finish, and the cut is drawn a pixel wide between the two.
const ivec2 Neighbours[4] = ivec2[4](ivec2(0, 0), ivec2(1, 0), ivec2(0, 1), ivec2(1, 1));

void readPrint(vec2 uv, out vec4 color, out vec4 gloss) {
    ivec2 size = textureSize(baseMap, 0);
    vec2 at = uv * vec2(size) - 0.5;
    vec2 corner = floor(at);
    vec2 f = at - corner;
    vec4 weights = vec4((1.0 - f.x) * (1.0 - f.y), f.x * (1.0 - f.y), (1.0 - f.x) * f.y, f.x * f.y);
    vec4 inked = vec4(0.0), bare = vec4(0.0), inkedGloss = vec4(0.0), bareGloss = vec4(0.0);
    float cover = 0.0, inkedWeight = 0.0;
    for (int i = 0; i < 4; i++) {
        ivec2 texel = clamp(ivec2(corner) + Neighbours[i], ivec2(0), size - 1);
        vec4 picture = texelFetch(baseMap, texel, 0);
        vec4 finish = texelFetch(glossMap, texel, 0);
        float share = finish.g;
        float onInk = weights[i] * step(0.5, share);
        float onPaint = weights[i] - onInk;
        cover += weights[i] * share;
        inkedWeight += onInk;
        inked += picture * onInk;
        inkedGloss += finish * onInk;
        bare += picture * onPaint;
        bareGloss += finish * onPaint;
    }
    // A side that none of the four texels lies on takes the other's look: the cut passes by without touching them.
    float bareWeight = 1.0 - inkedWeight;
    vec4 inkColor = inkedWeight > 0.0 ? inked / inkedWeight : bare / bareWeight;
    vec4 inkGloss = inkedWeight > 0.0 ? inkedGloss / inkedWeight : bareGloss / bareWeight;
    vec4 paintColor = bareWeight > 1e-5 ? bare / bareWeight : inkColor;
    vec4 paintGloss = bareWeight > 1e-5 ? bareGloss / bareWeight : inkGloss;
    float cut = saturate((cover - 0.5) / max(fwidth(cover), 1e-4) + 0.5);
    color = mix(paintColor, inkColor, cut);
    gloss = mix(paintGloss, inkGloss, cut);
}
#endif

// The material as its standard properties describe it.
Surface materialSurface() {
    vec4 color = tint;
#ifdef INK_EDGES
    vec4 picture, gloss;
    readPrint(surfaceUv(), picture, gloss);
    color *= toLinear(picture);
#elif defined(BASE_MAP)
    color *= toLinear(texture(baseMap, surfaceUv()));
#endif
    vec3 normal = normalize(normalAndV.xyz);
#ifdef TWO_SIDED
    normal = gl_FrontFacing ? normal : -normal;
#endif
    Surface s = Surface(positionAndU.xyz, normal, color.rgb, color.a, finishing.x, finishing.y, emission);
#if defined(GLOSS_MAP) && !defined(INK_EDGES)
    vec4 gloss = texture(glossMap, surfaceUv());
#endif
#ifdef GLOSS_MAP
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
