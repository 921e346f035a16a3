// A field of instanced cards round the camera, as CardField.cs queues it, on the land that TownMaps.cs describes.
#include "leaf-card.glsl"

#ifdef VERTEX
uniform vec4 _Params; // spacing, cells across, radius, and the fade's width or the rice's mode
uniform vec2 _Origin;
uniform vec4 _Area;
uniform sampler2D _Planting;
uniform sampler2D _Heights;

const float RowFactor = 0.866;
const float LowestHeight = -8.0;

ivec2 instanceCell() {
    int across = int(_Params.y);
    return ivec2(_Origin) + ivec2(gl_InstanceID % across, gl_InstanceID / across);
}

vec2 onLattice(ivec2 cell) { return vec2(float(cell.x) + 0.5 * float(cell.y & 1), float(cell.y) * RowFactor) * _Params.x; }

// Which of a plant's cards this vertex belongs to.
int cardIndex() { return meshColor.r > 0.5 ? 2 : meshPosition.z != 0.0 ? 1 : 0; }

// Four numbers in 0..1 that belong to a cell.
vec4 diceOf(ivec2 cell, int seed) {
    uint bits = uint(cell.x) * 0x9E3779B1u + uint(cell.y) * 0x85EBCA77u + uint(seed) * 0xC2B2AE3Du;
    bits = (bits ^ bits >> 15) * 0x2C1B3C6Du;
    bits = (bits ^ bits >> 12) * 0x297A2D39u;
    return vec4(uvec4(bits ^ bits >> 15) >> uvec4(0, 8, 16, 24) & 255u) / 256.0;
}

vec2 onLand(vec2 place) { return (place - _Area.xy) / _Area.zw; }

float heightIn(vec4 pixel) { return LowestHeight + 255.0 * (pixel.r + pixel.g / 256.0); }

// Filtering would blend each byte apart, at too few bits.
float groundHeight(vec2 place) {
    vec2 size = vec2(textureSize(_Heights, 0));
    vec2 at = clamp(onLand(place) * size - 0.5, vec2(0.0), size - 1.001);
    ivec2 pixel = ivec2(at);
    vec2 south = vec2(heightIn(texelFetch(_Heights, pixel, 0)), heightIn(texelFetch(_Heights, pixel + ivec2(1, 0), 0)));
    vec2 north = vec2(heightIn(texelFetch(_Heights, pixel + ivec2(0, 1), 0)), heightIn(texelFetch(_Heights, pixel + 1, 0)));
    vec2 row = mix(south, north, fract(at.y));
    return mix(row.x, row.y, fract(at.x));
}

// 1 near the camera, easing to 0 at the field's radius.
float grownAt(vec2 place, float fadeWidth) { return smoothstep(0.0, fadeWidth, _Params.z - distance(place, eye.xz)); }

// A corner of a clump of blades from the atlas of Grasses.cs. It leans back from a camera that looks down on it.
void emitClump(vec3 foot, vec2 size, float picture, vec3 light) {
    const float Pictures = 7.0;
    vec3 across = acrossView(foot.xz);
    float lean = 0.6 * saturate(normalize(eye - foot).y);
    float wind = breeze(foot.xz);
    vec3 up = vec3(0.16 * wind - across.z * lean, 1.0, across.x * lean);
    vec3 position = foot + across * (meshUv.x - 0.5) * size.x + up * meshUv.y * size.y;
    light *= leafLight(vec3(0.0, 1.0, 0.0)) * (1.0 + 0.14 * wind * meshUv.y);
    emitCard(position, vec2((picture + meshUv.x) / Pictures, meshUv.y * 0.99), light);
}
#endif
