#include "view.glsl"

// The share of light that passes at a place in a shadow map: (u, v, layer, depth).
float sampleShadow(sampler2DArrayShadow map, vec4 at, float texel) {
#ifdef SOFT_SHADOWS
    // A tent of 5 x 5 texels, from nine filtered taps.
    vec2 grid = at.xy / texel + 0.5;
    vec2 f = fract(grid);
    vec2 corner = floor(grid) - 0.5;
    vec2 weights[3] = vec2[](4.0 - 3.0 * f, vec2(7.0), 1.0 + 3.0 * f);
    vec2 offsets[3] = vec2[]((3.0 - 2.0 * f) / weights[0] - 2.0, (3.0 + f) / 7.0, f / weights[2] + 2.0);
    float sum = 0.0;
    for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            sum += weights[x].x * weights[y].y * texture(map, vec4((corner + vec2(offsets[x].x, offsets[y].y)) * texel, at.zw));
    return sum / 144.0;
#else
    return texture(map, at);
#endif
}

// How many texels a point is lifted off its surface, so that the filter does not find the surface itself.
#ifdef SOFT_SHADOWS
const float ShadowLift = 2.2;
#else
const float ShadowLift = 1.2;
#endif

#if CASCADES > 0
uniform sampler2DArrayShadow sunShadowMap;

float sunVisibility(vec3 position, vec3 normal) {
    vec3 point = (worldToSun * vec4(position, 1.0)).xyz;
    vec4 cascade = cascades[CASCADES - 1];
    float layer = float(CASCADES - 1);
    for (int i = CASCADES - 2; i >= 0; i--) {
        vec3 offset = (point - cascades[i].xyz) * cascades[i].w;
        bool inside = dot(offset, offset) < 0.94;
        cascade = inside ? cascades[i] : cascade;
        layer = inside ? float(i) : layer;
    }
    vec3 at = (point - cascade.xyz) * cascade.w + mat3(worldToSun) * normal * (2.0 * ShadowLift * sunShadowTexel);
    float seen = sampleShadow(sunShadowMap, vec4(at.xy * 0.5 + 0.5, layer, at.z * 0.5 + 0.5), sunShadowTexel);
    float fade = saturate((shadowDistance - distance(position, eye)) * 5.0 / shadowDistance);
    return mix(1.0, seen, fade);
}
#else
float sunVisibility(vec3 position, vec3 normal) { return 1.0; }
#endif

#ifdef LAMP_SHADOWS
uniform sampler2DArrayShadow lampShadowMap;

// LampShadows.cs draws the maps with this near plane, no far plane, and a point lamp's faces in this order.
const float LampNear = 0.1;

float lampVisibility(Lamp lamp, vec3 fromLamp, vec3 normal) {
    if (lamp.light.w < 0.0)
        return 1.0;
    fromLamp += normal * (length(fromLamp) * 2.0 * ShadowLift * lampShadowTexel / lamp.up.w);
    vec3 local = fromLamp * mat3(lamp.right.xyz, lamp.up.xyz, lamp.forward.xyz);
    float face = 0.0;
    if (lamp.forward.w == 0.0) {
        vec3 size = abs(local);
        face = size.z >= max(size.x, size.y) ? 0.0 : size.x >= size.y ? 2.0 : 4.0;
        local = face == 0.0 ? local : face == 2.0 ? local.yzx : local.zxy;
        face += step(local.z, 0.0);
    }
    float depth = abs(local.z);
    vec2 uv = local.xy * (0.5 * lamp.up.w / depth) + 0.5;
    return sampleShadow(lampShadowMap, vec4(uv, lamp.light.w + face, 1.0 - LampNear / depth), lampShadowTexel);
}
#else
float lampVisibility(Lamp lamp, vec3 fromLamp, vec3 normal) { return 1.0; }
#endif
