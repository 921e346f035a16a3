// The colour effects. Lens and light come first, in linear light; tone follows on the encoded picture.
#include "screen.glsl"

#ifdef FRAGMENT
#include "colour.glsl"
#include "focus.glsl"
#include "edges.glsl"

uniform sampler2D source;
uniform sampler2D glowMap;
uniform sampler2D blurredMap;
uniform vec3 gain;
uniform float contrast;
uniform float saturation;
uniform vec3 shadowTone;
uniform vec3 highlightTone;
uniform float toneBalance;
uniform vec4 vignette; // strength, smoothness, the share of the picture that it spans
uniform float bloom;
uniform float aberration;
uniform vec3 grain; // strength, the picture's aspect, a number that changes with the frame
uniform vec2 texel;

// Grains over the picture's height, however many pixels that has.
const float GrainRows = 720.0;

vec3 throughLens() {
    vec3 colour = pictureAt(source, uv);
#ifdef SMOOTH_EDGES
    // Here and not in a pass of its own, which would write and read the whole picture once more.
    colour = smoothedEdges(source, uv, texel, colour);
#endif
#ifdef ABERRATION
    vec2 outwards = uv - 0.5;
    vec2 spread = outwards * dot(outwards, outwards) * aberration * 0.09;
    colour.r = texture(source, uv - spread).r;
    colour.b = texture(source, uv + spread).b;
#endif
    vec3 light = toLinear(colour);
#ifdef BLUR
    vec4 blurred = texture(blurredMap, uv);
    light = mix(light, blurred.rgb / max(blurred.a, 1e-4), min(min(outOfFocus(uv) * 1.5, blurred.a * 20.0), 1.0));
#endif
    light = expandHighlights(light);
#ifdef BLOOM
    light += texture(glowMap, uv).rgb * (bloom * 0.6);
#endif
    float corner = length((uv - 0.5) / vignette.zw) * 1.414;
    return light * (1.0 - min(vignette.x * 1.5, 1.0) * smoothstep(0.85 - vignette.y - 0.3 * vignette.x, 1.05, corner));
}

vec3 toned(vec3 colour) {
    // An S-curve rather than a slope, so that more contrast clips neither shadows nor clouds.
    colour = mix(colour, colour * colour * (3.0 - 2.0 * colour), contrast * 1.4);
    float lightness = clamp(luminance(colour) + toneBalance, 0.0, 1.0);
    vec3 tone = mix(shadowTone, highlightTone, smoothstep(0.15, 0.85, lightness)) - 0.5;
    return colour + (tone - 0.6 * luminance(tone)) * colour * (1.0 - colour) * 1.1;
}

void main() {
    vec3 light = throughLens() * gain;
    light = max(mix(vec3(luminance(light)), light, saturation), 0.0);
    vec3 colour = toned(toDisplay(compressHighlights(light)));
#ifdef GRAIN
    float speck = pixelNoise(floor(uv * vec2(grain.y, 1.0) * GrainRows) + grain.z * 37.0) - 0.5;
    colour += speck * grain.x * 0.22 * (1.0 - 0.7 * luminance(colour));
#endif
    fragment = vec4(colour, 1.0);
}
#endif
