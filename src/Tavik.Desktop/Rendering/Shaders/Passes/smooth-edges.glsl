// Finds the direction of an edge from the brightness round a pixel, and blurs along it only.
#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D source;
uniform vec2 texel;

const float FaintestEdge = 0.045;
const float LongestSpan = 3.0;

vec3 colourAt(vec2 pixels) { return texture(source, uv + pixels * texel).rgb; }

float brightness(vec3 colour) { return dot(colour, vec3(0.3, 0.59, 0.11)); }

void main() {
    vec3 centre = texelFetch(source, ivec2(gl_FragCoord.xy), 0).rgb;
    float upLeft = brightness(colourAt(vec2(-0.5, 0.5)));
    float upRight = brightness(colourAt(vec2(0.5, 0.5)));
    float downLeft = brightness(colourAt(vec2(-0.5, -0.5)));
    float downRight = brightness(colourAt(vec2(0.5, -0.5)));
    float darkest = min(min(upLeft, upRight), min(downLeft, downRight));
    float lightest = max(max(upLeft, upRight), max(downLeft, downRight));
    fragment = vec4(centre, 1.0);
    if (lightest - darkest < FaintestEdge)
        return;

    vec2 along = normalize(vec2(upLeft + upRight - downLeft - downRight, upLeft + downLeft - upRight - downRight) + 1e-5);
    vec2 span = clamp(along / (min(abs(along.x), abs(along.y)) * 6.0 + 1e-3), -LongestSpan, LongestSpan);
    vec3 near = (colourAt(along * 0.5) + colourAt(along * -0.5)) * 0.5;
    vec3 wide = near * 0.5 + (colourAt(span) + colourAt(-span)) * 0.25;
    bool strayed = brightness(wide) < darkest || brightness(wide) > lightest;
    fragment.rgb = strayed ? near : wide;
}
#endif
