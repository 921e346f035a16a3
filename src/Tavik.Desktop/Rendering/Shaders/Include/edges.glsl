// Finds the direction of an edge from the brightness round a pixel, and blurs along it only.
const float FaintestEdge = 0.045;
const float LongestSpan = 3.0;

float edgeBrightness(vec3 colour) { return dot(colour, vec3(0.3, 0.59, 0.11)); }

vec3 colourNear(sampler2D picture, vec2 at, vec2 texel, vec2 pixels) { return texture(picture, at + pixels * texel).rgb; }

#ifdef PIXEL_FOR_PIXEL
// The picture has the target's size, so a pixel's own colour is read as it stands, without the filter's blend of four,
// which costs a software renderer several times as much.
vec3 pictureAt(sampler2D picture, vec2 at) { return texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb; }

float brightnessNear(sampler2D picture, ivec2 pixel, ivec2 last, int x, int y) {
    return edgeBrightness(texelFetch(picture, clamp(pixel + ivec2(x, y), ivec2(0), last), 0).rgb);
}

// The brightness half a pixel off each corner, as the filter would blend it, from the nine pixels round this one:
// brightness is linear, so each corner's is the mean of its four pixels'. Nine plain reads cost less than four blends,
// and the middle one is the colour that the caller has read already.
vec4 cornerBrightness(sampler2D picture, vec2 at, vec2 texel, vec3 centre) {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(picture, 0) - 1;
    float middle = edgeBrightness(centre);
    float left = brightnessNear(picture, pixel, last, -1, 0) + middle;
    float right = brightnessNear(picture, pixel, last, 1, 0) + middle;
    float above = brightnessNear(picture, pixel, last, 0, 1);
    float below = brightnessNear(picture, pixel, last, 0, -1);
    return 0.25 * vec4(left + above + brightnessNear(picture, pixel, last, -1, 1),
                       right + above + brightnessNear(picture, pixel, last, 1, 1),
                       left + below + brightnessNear(picture, pixel, last, -1, -1),
                       right + below + brightnessNear(picture, pixel, last, 1, -1));
}
#else
vec3 pictureAt(sampler2D picture, vec2 at) { return texture(picture, at).rgb; }

vec4 cornerBrightness(sampler2D picture, vec2 at, vec2 texel, vec3 centre) {
    return vec4(edgeBrightness(colourNear(picture, at, texel, vec2(-0.5, 0.5))),
                edgeBrightness(colourNear(picture, at, texel, vec2(0.5, 0.5))),
                edgeBrightness(colourNear(picture, at, texel, vec2(-0.5, -0.5))),
                edgeBrightness(colourNear(picture, at, texel, vec2(0.5, -0.5))));
}
#endif

// The picture's colour at a point with its edges smoothed; centre is its colour there as it stands.
vec3 smoothedEdges(sampler2D picture, vec2 at, vec2 texel, vec3 centre) {
    vec4 corners = cornerBrightness(picture, at, texel, centre);
    float upLeft = corners.x;
    float upRight = corners.y;
    float downLeft = corners.z;
    float downRight = corners.w;
    float darkest = min(min(upLeft, upRight), min(downLeft, downRight));
    float lightest = max(max(upLeft, upRight), max(downLeft, downRight));
    bool isEdge = lightest - darkest >= FaintestEdge;
    vec2 along = normalize(vec2(upLeft + upRight - downLeft - downRight, upLeft + downLeft - upRight - downRight) + 1e-5);
    vec2 span = clamp(along / (min(abs(along.x), abs(along.y)) * 6.0 + 1e-3), -LongestSpan, LongestSpan);
    vec3 near = vec3(0.0);
    vec3 far = vec3(0.0);
    // Software OpenGL runs both sides of an "if", but leaves a loop once none of its pixels goes on: so the taps
    // along the edge come one a pass, and a block of flat pixels pays for the first alone.
    int tap = 0;
    do {
        vec2 offset = tap < 2 ? along * (0.5 - float(tap)) : span * (5.0 - 2.0 * float(tap));
        vec3 colour = colourNear(picture, at, texel, offset);
        near += tap < 2 ? colour : vec3(0.0);
        far += tap < 2 ? vec3(0.0) : colour;
        tap++;
    } while (isEdge && tap < 4);
    if (!isEdge)
        return centre;
    near *= 0.5;
    vec3 wide = near * 0.5 + far * 0.25;
    bool strayed = edgeBrightness(wide) < darkest || edgeBrightness(wide) > lightest;
    return strayed ? near : wide;
}
