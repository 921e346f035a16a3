// A small copy to blur: with BLOOM of the brightest light only, with BLUR of the background only.
#include "screen.glsl"

#ifdef FRAGMENT
#include "colour.glsl"
#include "focus.glsl"

uniform sampler2D source;
uniform vec2 texel;

#ifdef BLUR
const int Taps = 2;
#else
const int Taps = 4;
#endif

vec4 tap(vec2 at) {
    vec3 colour = texture(source, at).rgb;
#if defined(BLOOM)
    vec3 light = expandHighlights(toLinear(colour));
    return vec4(light * smoothstep(0.45, 1.5, luminance(light)), 1.0);
#elif defined(BLUR)
    return vec4(toLinear(colour), 1.0) * outOfFocus(at);
#else
    return vec4(colour, 1.0);
#endif
}

void main() {
    vec4 sum = vec4(0.0);
    for (int y = 0; y < Taps; y++)
        for (int x = 0; x < Taps; x++)
            sum += tap(uv + ((vec2(x, y) + 0.5) / float(Taps) - 0.5) * texel);
    fragment = sum / float(Taps * Taps);
}
#endif
