// Water on the ground in the rain, mirroring the picture that WeatherPuddles takes.
#include "surface.glsl"

#ifdef VERTEX
void main() { emit(meshVertex()); }
#else
uniform sampler2D _TavikPlanarRefl;
uniform float _TavikPlanarOn;
uniform vec3 _TavikPlaneP;
uniform vec3 _TavikPlaneN;
uniform float _TavikTime;
uniform float _TavikWet;
uniform float _TavikWetDark;
uniform sampler2D _Detail;

// The slope of the rings that spread from one drop in each cell.
vec2 rings(vec2 cells) {
    vec2 cell = floor(cells);
    float luck = pixelNoise(cell * 17.0);
    vec2 fromDrop = fract(cells) - 0.5 - 0.3 * (vec2(luck, fract(luck * 13.0)) - 0.5);
    float age = fract(_TavikTime * 1.3 + luck * 7.0);
    float behindFront = length(fromDrop) - 0.3 * age;
    float wave = sin(behindFront * 75.0) * saturate(1.0 - abs(behindFront) * 16.0) * (1.0 - age);
    return fromDrop * wave / (length(fromDrop) + 0.02);
}

// Far off, the rings would only shimmer.
vec2 ripples(vec3 position) {
    return (rings(position.xz * 1.9) + rings(position.zx * 2.7 + 0.4).yx) * saturate(1.2 - distance(position, eye) / 10.0);
}

// The share of light that water throws back. It is more than the true one, for the sake of the picture.
float mirroring(vec3 position) {
    float grazing = 1.0 - saturate(normalize(eye - position).y);
    return mix(0.16, 0.85, grazing * grazing * grazing);
}

float offPlane(vec3 position) { return abs(dot(position - _TavikPlaneP, _TavikPlaneN)); }

// What water there shows, in linear light. A rough surface draws it out downwards; off the mirror's plane it is the sky.
vec3 mirrored(vec3 position, vec2 slope, float roughness) {
    vec3 sky = surroundings(reflect(normalize(position - eye), normalize(vec3(slope.x, 8.0, slope.y))), 0.7, CoatSpread);
    vec2 uv = gl_FragCoord.xy * pixelSize + 0.012 * slope;
    uv.y = 1.0 - uv.y;
    vec3 seen = vec3(0.0);
    for (float tap = -1.5; tap < 2.0; tap++)
        seen += toLinear(texture(_TavikPlanarRefl, uv + vec2(0.001, 0.008) * tap * roughness).rgb) / 4.0;
    float onPlane = 1.0 - smoothstep(0.3, 0.9, offPlane(position));
    float isAbove = step(0.05, dot(eye - _TavikPlaneP, _TavikPlaneN));
    return mix(sky, seen, _TavikPlanarOn * onPlane * isAbove);
}
#endif
