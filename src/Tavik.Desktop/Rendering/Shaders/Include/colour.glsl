// Pictures and vertex colours are stored as sRGB and lit in linear light. The two conversions are a close fit of that
// curve and its exact inverse; they avoid pow, which is slow without a graphics card.
vec3 toLinear(vec3 c) { return c * c * (0.8 + 0.2 * c * c); }

vec4 toLinear(vec4 c) { return vec4(toLinear(c.rgb), c.a); }

vec3 toDisplay(vec3 c) { return sqrt(max(sqrt(max(4.0 + 5.0 * c, 0.0)) - 2.0, 0.0)); }

float luminance(vec3 c) { return dot(c, vec3(0.2126, 0.7152, 0.0722)); }

float peakOf(vec3 c) { return max(c.r, max(c.g, c.b)); }

const float Shoulder = 0.7;
const float Headroom = 1.0 - Shoulder;

// Leaves colours as painted up to the shoulder, and eases brighter light towards white without shifting its hue.
vec3 compressHighlights(vec3 c) {
    float peak = max(peakOf(c), Shoulder);
    float eased = 1.0 - Headroom * Headroom / (peak + Headroom - Shoulder);
    return mix(vec3(eased), c * (eased / peak), 1.0 / (1.0 + 0.18 * (peak - eased)));
}

// Roughly the light that compressHighlights was given.
vec3 expandHighlights(vec3 c) {
    float eased = clamp(peakOf(c), Shoulder, 0.975);
    return c * ((Headroom * Headroom / (1.0 - eased) - Headroom + Shoulder) / eased);
}

// Noise in 0..1 that differs from pixel to pixel.
float pixelNoise(vec2 pixel) {
    vec3 p = fract(pixel.xyx * 0.1031);
    p += dot(p, p.yzx + 33.33);
    return fract((p.x + p.y) * p.z);
}
