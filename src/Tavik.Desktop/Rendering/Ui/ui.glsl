// The quads of a canvas. Colours are blended as they are stored, in sRGB.

// As the Ink enum numbers them.
const float FEATHERED = 1.0;
const float PICTURE = 2.0;
const float GLYPH = 3.0;

#ifdef VERTEX

uniform mat4 canvasToClip;

layout(location = 0) in vec2 vertexPosition;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexClip;
layout(location = 3) in vec4 vertexColor;
layout(location = 4) in float vertexInk;

out vec2 uv;
out vec4 insideClip;
out vec4 color;
flat out float ink;

void main()
{
    uv = vertexUv;
    insideClip = vec4(vertexPosition - vertexClip.xy, vertexClip.zw - vertexPosition);
    color = vertexColor;
    ink = vertexInk;
    gl_Position = canvasToClip * vec4(vertexPosition, 0.0, 1.0);
}

#else

uniform sampler2D picture;
uniform sampler2D glyphs;
uniform vec2 glyphTexel;
uniform float glyphSpread;

in vec2 uv;
in vec4 insideClip;
in vec4 color;
flat in float ink;

out vec4 fragment;

// Four samples a pixel keep the thin strokes of small text, which one would step over.
float glyphCoverage(vec2 alongX, vec2 alongY)
{
    float texelsPerPixel = sqrt(0.5 * (dot(alongX, alongX) + dot(alongY, alongY)));
    vec2 a = 0.125 * alongX + 0.375 * alongY;
    vec2 b = 0.375 * alongX - 0.125 * alongY;
    vec4 field = vec4(
        textureLod(glyphs, (uv + a) * glyphTexel, 0.0).r,
        textureLod(glyphs, (uv - a) * glyphTexel, 0.0).r,
        textureLod(glyphs, (uv + b) * glyphTexel, 0.0).r,
        textureLod(glyphs, (uv - b) * glyphTexel, 0.0).r);
    float ramp = min(0.45 * texelsPerPixel, glyphSpread);
    vec4 covered = clamp((field - 0.5) * 2.0 * glyphSpread / ramp + 0.5, 0.0, 1.0);
    float coverage = dot(covered, vec4(0.25));

    // Blending in sRGB thins light text on a dark ground; this gives it back about the weight of a linear blend.
    float lightness = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    return mix(coverage, sqrt(coverage), 0.5 * lightness);
}

void main()
{
    vec2 alongX = dFdx(uv);
    vec2 alongY = dFdy(uv);
    fragment = color;
#ifdef GLYPHS
    if (ink == GLYPH)
        fragment.a *= glyphCoverage(alongX, alongY);
#endif
#ifdef BASE_MAP
    vec4 texel = texture(picture, uv);
    if (ink == PICTURE)
        fragment *= texel;
#endif
    if (ink == FEATHERED)
    {
        vec2 perPixel = sqrt(alongX * alongX + alongY * alongY) + 1e-6;
        vec2 covered = clamp((1.0 - abs(uv)) / perPixel + 0.5, 0.0, 1.0);
        fragment.a *= covered.x * covered.y;
    }
    vec4 pixelsInside = insideClip / max(fwidth(insideClip.xy), 1e-6).xyxy;
    fragment.a *= clamp(min(min(pixelsInside.x, pixelsInside.y), min(pixelsInside.z, pixelsInside.w)) + 0.5, 0.0, 1.0);
}

#endif
