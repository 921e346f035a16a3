// Grass, soil and sand, mapped by world position. A vertex's u makes the ground lusher (-1) or barer (1).
#include "surface.glsl"

#ifdef VERTEX
void main() { emit(meshVertex()); }
#else
uniform sampler2D _GroundMap;
uniform sampler2D _Detail;
uniform vec4 _Area;
uniform float _TavikWet;
uniform float _TavikWetDark;

const vec3 Earth = vec3(0.60, 0.51, 0.40);
const vec3 Sand = vec3(0.87, 0.81, 0.68);
const vec3 Weed = vec3(0.36, 0.33, 0.22);
const vec3 WetSand = vec3(0.64, 0.59, 0.49);

void main() {
    Surface s = materialSurface();
    vec4 land = texture(_GroundMap, (s.position.xz - _Area.xy) / _Area.zw);
    vec3 fine = texture(_Detail, s.position.xz / 4.3).rgb;
#ifdef SIMPLE
    vec3 broad = fine;
#else
    vec3 broad = texture(_Detail, s.position.zx / 31.0).rgb;
#endif

    vec3 grass = land.rgb * (0.48 + 0.62 * fine.r + 0.3 * broad.b + 0.2 * broad.r);
    grass.r += 0.1 * (fine.r + broad.b - 1.0);

    // Only the beach lies this low.
    float beach = 1.0 - smoothstep(1.75, 2.05, s.position.y);
    vec3 soil = mix(Earth, mix(WetSand, Sand, smoothstep(0.15, 0.45, s.position.y)), beach);
    soil *= 1.0 + (0.55 * (fine.g - 0.5) + 0.3 * (broad.b - 0.5)) * (1.0 - 0.3 * beach);
    soil *= 1.0 + 0.55 * max(surfaceUv().x - 0.7, 0.0);
#ifndef SIMPLE
    // Ripples follow the height of the sand, and the last tide has left a line of weed.
    float level = s.position.y + 0.35 * broad.b + 0.03 * fine.b;
    soil *= 1.0 + 0.05 * beach * sin(level * 190.0) * saturate(1.0 - fwidth(level) * 70.0);
    float wrack = saturate(1.0 - abs(level - 0.85) * 14.0) * smoothstep(0.45, 0.6, fine.r);
    soil = mix(soil, Weed, wrack * beach);
#endif

    // Soil shows first between the blades, and on steep banks.
    float bare = land.a + surfaceUv().x + 0.9 * saturate(0.86 - s.normal.y);
    bare += (1.1 * (broad.b - 0.5) + 0.5 * (fine.b - 0.5) - 0.4 * (fine.r - 0.45)) * (1.0 - land.a * land.a);
    bare = smoothstep(0.42, 0.66, bare);

    s.albedo *= toLinear(mix(grass, soil, bare)) * (1.0 - _TavikWet * (0.18 + 0.27 * bare + 0.2 * _TavikWetDark));
    emit(s);
}
#endif
