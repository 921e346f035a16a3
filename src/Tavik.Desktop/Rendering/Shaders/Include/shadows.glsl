#include "view.glsl"

// The share of light that passes at a place in a shadow map, (u, v, layer, depth), weighing 5 x 5 texels by a tent.
// Each of the nine taps is placed so that the hardware's own blend of 2 x 2 gives the right weights. The three on the
// diagonal come first, and where they agree there is no edge to soften. Software OpenGL runs both sides of every "if"
// and saves time only by leaving a loop, so where softness would not show, one tap at the place itself is all.
float sampleSoftly(sampler2DArrayShadow map, vec4 at, float texel, bool shows) {
    vec2 grid = at.xy / texel + 0.5;
    vec2 f = fract(grid);
    vec2 corner = floor(grid) - 2.5;
    float lit = 0.0;
    float total = 0.0;
    float tap = 0.0;
    do {
        vec2 cell = vec2(tap, tap + floor(tap * 0.34));
        cell -= 3.0 * floor(cell * 0.34);
        bvec2 first = equal(cell, vec2(0.0));
        bvec2 last = equal(cell, vec2(2.0));
        vec2 weights = mix(mix(vec2(7.0), 4.0 - 3.0 * f, first), 1.0 + 3.0 * f, last);
        vec2 offset = mix(mix(3.0 + f, 3.0 - 2.0 * f, first), f, last) / weights + 2.0 * cell;
        vec2 place = shows ? (corner + offset) * texel : at.xy;
        lit += weights.x * weights.y * textureGrad(map, vec4(place, at.zw), vec2(0.0), vec2(0.0));
        total += weights.x * weights.y;
        tap += 1.0;
    } while (shows && tap < (lit * (total - lit) > 0.01 ? 9.0 : 3.0));
    return lit / total;
}

float sampleShadow(sampler2DArrayShadow map, vec4 at, float texel, bool shows) {
#ifdef SOFT_SHADOWS
    return sampleSoftly(map, at, texel, shows);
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

// From further away a texel is at most four pixels wide, and the map's own blend of 2 x 2 texels is soft enough.
const float ScenerySoftWithin = 25.0;

// The point and its normal are in the sun's space.
float sceneryVisibility(vec3 point, vec3 normal, float away, bool shows) {
    // The sun's side of a wall needs little lift; one that the light only grazes needs all.
    point += normal * (SceneryMetres * SceneryTexel * (2.4 + 1.2 * normal.z));
    // Far things are drawn lighter than they were cast, and must not fall into their own shadow.
    point.z -= 0.05 + away * away * 0.00016;
    vec4 at = vec4(point.xy / SceneryMetres, 0.0, point.z * (0.5 / SceneryHalfDepth) + 0.5);
    float seen = sampleSoftly(sceneryShadowMap, at, SceneryTexel, shows && away < ScenerySoftWithin);
    return mix(1.0, seen, saturate((SceneryReach - away) * 4.0 / SceneryReach));
}
#else
float sceneryVisibility(vec3 point, vec3 normal, float away, bool shows) { return 1.0; }
#endif

#if CASCADES > 0
uniform sampler2DArrayShadow sunShadowMap;

float cascadeVisibility(vec3 point, vec3 normal, bool shows) {
    vec4 cascade = cascades[CASCADES - 1];
    vec2 depth = cascadeDepths[CASCADES - 1].xy;
    float layer = float(CASCADES - 1);
    for (int i = CASCADES - 2; i >= 0; i--) {
        vec3 offset = (point - cascades[i].xyz) * cascades[i].w;
        bool inside = dot(offset, offset) < 0.94;
        cascade = inside ? cascades[i] : cascade;
        depth = inside ? cascadeDepths[i].xy : depth;
        layer = inside ? float(i) : layer;
    }
    vec3 at = (point - cascade.xyz) * cascade.w + normal * (2.0 * ShadowLift * sunShadowTexel);
    // A map whose scenery is kept from frame to frame measures depth from where it was drawn.
    at.z = (at.z + depth.x) * depth.y;
#ifdef SCENERY_SHADOWS
    // The last cascade then holds only far people and vehicles.
    shows = shows && layer < float(CASCADES - 1);
#endif
    return sampleShadow(sunShadowMap, vec4(at.xy * 0.5 + 0.5, layer, at.z * 0.5 + 0.5), sunShadowTexel, shows);
}
#endif

// The last cascade leaves the scenery to the scenery's map, which therefore fades in towards the rim of the one before.
float sunVisibility(vec3 position, vec3 normal, bool shows) {
#ifdef PLAIN_SUN_SHADOWS
    shows = false;
#endif
    vec3 point = mat3(worldToSun) * position;
    normal = mat3(worldToSun) * normal;
    float away = distance(position, eye);
#if CASCADES > 0
    float near = saturate((shadowDistance - away) * 5.0 / shadowDistance);
    float far = saturate((distance(point, cascades[CASCADES - 2].xyz) * cascades[CASCADES - 2].w - 0.8) * 6.0);
    float seen = mix(1.0, cascadeVisibility(point, normal, shows && near > 0.0), near);
    return min(seen, mix(1.0, sceneryVisibility(point, normal, away, shows && far > 0.0), far));
#else
    return sceneryVisibility(point, normal, away, shows);
#endif
}

#if SHADOWED_LAMPS > 0
uniform sampler2DArrayShadow lampShadowMap;

// LampShadows.cs draws the maps with this near plane, no far plane, and a point lamp's faces in this order.
const float LampNear = 0.1;

float lampVisibility(Lamp lamp, vec3 fromLamp, vec3 normal, bool shows) {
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
    vec4 at = vec4(uv, lamp.light.w + face, 1.0 - LampNear / depth);
    return sampleShadow(lampShadowMap, at, lampShadowTexel, shows);
}
#else
float lampVisibility(Lamp lamp, vec3 fromLamp, vec3 normal, bool shows) { return 1.0; }
#endif
