#include "view.glsl"

// The share of light that passes at a place in a shadow map, (u, v, layer, depth), weighing 5 x 5 texels by a tent.
// Each of the nine taps is placed so that the hardware's own blend of 2 x 2 gives the right weights.
float sampleSoftly(sampler2DArrayShadow map, vec4 at, float texel) {
    vec2 grid = at.xy / texel + 0.5;
    vec2 f = fract(grid);
    vec2 corner = floor(grid) - 0.5;
    vec2 weights[3] = vec2[](4.0 - 3.0 * f, vec2(7.0), 1.0 + 3.0 * f);
    vec2 offsets[3] = vec2[]((3.0 - 2.0 * f) / weights[0] - 2.0, (3.0 + f) / 7.0, f / weights[2] + 2.0);
    float sum = 0.0;
    for (int y = 0; y < 3; y++) {
        for (int x = 0; x < 3; x++) {
            vec2 tap = (corner + vec2(offsets[x].x, offsets[y].y)) * texel;
            sum += weights[x].x * weights[y].y * texture(map, vec4(tap, at.zw));
        }
    }
    return sum / 144.0;
}

float sampleShadow(sampler2DArrayShadow map, vec4 at, float texel) {
#ifdef SOFT_SHADOWS
    return sampleSoftly(map, at, texel);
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

#ifdef SCENERY_SHADOWS
uniform sampler2DArrayShadow sceneryShadowMap;

// As SceneryShadows.cs draws the map.
const float SceneryMetres = 256.0;
const float SceneryTexel = 1.0 / 2048.0;
const float SceneryHalfDepth = 2000.0;
const float SceneryReach = 104.0;

// The point and its normal are in the sun's space.
float sceneryVisibility(vec3 point, vec3 normal, float away) {
    // The sun's side of a wall needs little lift; one that the light only grazes needs all.
    point += normal * (SceneryMetres * SceneryTexel * (2.4 + 1.2 * normal.z));
    // Far things are drawn lighter than they were cast, and must not fall into their own shadow.
    point.z -= 0.05 + away * away * 0.00016;
    vec4 at = vec4(point.xy / SceneryMetres, 0.0, point.z * (0.5 / SceneryHalfDepth) + 0.5);
    float seen = sampleSoftly(sceneryShadowMap, at, SceneryTexel);
    return mix(1.0, seen, saturate((SceneryReach - away) * 4.0 / SceneryReach));
}
#else
float sceneryVisibility(vec3 point, vec3 normal, float away) { return 1.0; }
#endif

#if CASCADES > 0
uniform sampler2DArrayShadow sunShadowMap;

float cascadeVisibility(vec3 point, vec3 normal) {
    vec4 cascade = cascades[CASCADES - 1];
    float layer = float(CASCADES - 1);
    for (int i = CASCADES - 2; i >= 0; i--) {
        vec3 offset = (point - cascades[i].xyz) * cascades[i].w;
        bool inside = dot(offset, offset) < 0.94;
        cascade = inside ? cascades[i] : cascade;
        layer = inside ? float(i) : layer;
    }
    vec3 at = (point - cascade.xyz) * cascade.w + normal * (2.0 * ShadowLift * sunShadowTexel);
    return sampleShadow(sunShadowMap, vec4(at.xy * 0.5 + 0.5, layer, at.z * 0.5 + 0.5), sunShadowTexel);
}
#endif

// The last cascade leaves the scenery to the scenery's map, which therefore fades in towards the rim of the one before.
float sunVisibility(vec3 position, vec3 normal) {
    vec3 point = mat3(worldToSun) * position;
    normal = mat3(worldToSun) * normal;
    float away = distance(position, eye);
#if CASCADES > 0
    float near = saturate((shadowDistance - away) * 5.0 / shadowDistance);
    float far = saturate((distance(point, cascades[CASCADES - 2].xyz) * cascades[CASCADES - 2].w - 0.8) * 6.0);
    float seen = 1.0;
    if (near > 0.0)
        seen = mix(1.0, cascadeVisibility(point, normal), near);
    if (far > 0.0)
        seen = min(seen, mix(1.0, sceneryVisibility(point, normal, away), far));
    return seen;
#else
    return sceneryVisibility(point, normal, away);
#endif
}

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
