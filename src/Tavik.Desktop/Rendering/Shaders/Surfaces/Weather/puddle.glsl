// A puddle: a clear mirror that fills from its middle as the ground gets wet.
#include "rain-water.glsl"

#ifdef FRAGMENT
uniform sampler2D _Mask;

const vec3 Bed = vec3(0.05, 0.048, 0.042);

void main() {
    vec3 position = positionAndU.xyz;
    float depth = texture(_Mask, surfaceUv()).a * (0.5 + texture(_Detail, position.xz / 5.0).b);
    float water = smoothstep(0.0, 0.3, depth - 1.0 + 0.75 * _TavikWet) * _TavikWet;
    vec2 slope = ripples(position);
    vec3 light = mix(Bed * skyLight, mirrored(position, slope, 0.0), 0.12 + 0.95 * mirroring(position));
    fragment = finish(light + 0.1 * skyLight * max(slope.y, 0.0), 0.92 * water, position);
}
#endif
