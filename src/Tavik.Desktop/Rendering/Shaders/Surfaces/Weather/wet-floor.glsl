// Road and pavement in a rainy photo: soaked dark, under a film of water that lies deeper in patches.
#include "rain-water.glsl"

#ifdef FRAGMENT
void main() {
    Surface s = materialSurface();
    float pooled = smoothstep(0.4, 0.62, texture(_Detail, s.position.xz / 23.0).b);
    vec2 grain = texture(_Detail, s.position.xz * 0.8).gr - 0.5;

    // White paint stays lighter than the asphalt round it.
    float darkest = mix(0.55, 0.14 + 0.5 * luminance(s.albedo), _TavikWetDark);
    s.albedo *= mix(1.0, darkest * (1.0 - 0.2 * pooled), _TavikWet);

    // Water runs off kerbs and pavements.
    float level = smoothstep(0.6, 0.95, s.normal.y) * (1.0 - 0.55 * smoothstep(0.05, 0.12, offPlane(s.position)));
    float film = _TavikWet * level * (0.26 + 0.26 * pooled + 0.22 * _TavikWetDark);
    vec2 slope = mix(2.4 * grain, 0.6 * ripples(s.position), pooled);
    vec3 light = mix(shade(s), mirrored(s.position, slope, 1.5 - 0.9 * pooled), film * mirroring(s.position));
    fragment = finish(compressHighlights(light), 1.0, s.position);
}
#endif
