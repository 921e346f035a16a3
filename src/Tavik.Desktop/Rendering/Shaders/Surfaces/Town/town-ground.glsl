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

const vec3 Earth = vec3(0.62, 0.49, 0.35);
const vec3 Sand = vec3(0.90, 0.81, 0.62);
const vec3 WetSand = vec3(0.66, 0.58, 0.44);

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
    soil *= 1.0 + (0.55 * (fine.g - 0.5) + 0.3 * (broad.b - 0.5)) * (1.0 - 0.55 * beach);

    // Soil shows first between the blades, and on steep banks.
    float bare = land.a + surfaceUv().x + 0.9 * saturate(0.86 - s.normal.y);
    bare += (1.1 * (broad.b - 0.5) + 0.5 * (fine.b - 0.5) - 0.4 * (fine.r - 0.45)) * (1.0 - land.a * land.a);
    bare = smoothstep(0.42, 0.66, bare);

    s.albedo *= toLinear(mix(grass, soil, bare)) * (1.0 - _TavikWet * (0.18 + 0.27 * bare + 0.2 * _TavikWetDark));
    emit(s);
}
#endif
