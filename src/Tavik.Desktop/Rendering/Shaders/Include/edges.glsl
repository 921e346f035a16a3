// Finds the direction of an edge from the brightness round a pixel, and blurs along it only.
const float FaintestEdge = 0.045;
const float LongestSpan = 3.0;

float edgeBrightness(vec3 colour) { return dot(colour, vec3(0.3, 0.59, 0.11)); }

vec3 colourNear(sampler2D picture, vec2 at, vec2 texel, vec2 pixels) { return texture(picture, at + pixels * texel).rgb; }

// The picture's colour at a point with its edges smoothed; centre is its colour there as it stands.
vec3 smoothedEdges(sampler2D picture, vec2 at, vec2 texel, vec3 centre) {
    float upLeft = edgeBrightness(colourNear(picture, at, texel, vec2(-0.5, 0.5)));
    float upRight = edgeBrightness(colourNear(picture, at, texel, vec2(0.5, 0.5)));
    float downLeft = edgeBrightness(colourNear(picture, at, texel, vec2(-0.5, -0.5)));
    float downRight = edgeBrightness(colourNear(picture, at, texel, vec2(0.5, -0.5)));
    float darkest = min(min(upLeft, upRight), min(downLeft, downRight));
    float lightest = max(max(upLeft, upRight), max(downLeft, downRight));
    if (lightest - darkest < FaintestEdge)
        return centre;

    vec2 along = normalize(vec2(upLeft + upRight - downLeft - downRight, upLeft + downLeft - upRight - downRight) + 1e-5);
    vec2 span = clamp(along / (min(abs(along.x), abs(along.y)) * 6.0 + 1e-3), -LongestSpan, LongestSpan);
    vec3 near = (colourNear(picture, at, texel, along * 0.5) + colourNear(picture, at, texel, along * -0.5)) * 0.5;
    vec3 wide = near * 0.5 + (colourNear(picture, at, texel, span) + colourNear(picture, at, texel, -span)) * 0.25;
    bool strayed = edgeBrightness(wide) < darkest || edgeBrightness(wide) > lightest;
    return strayed ? near : wide;
}
