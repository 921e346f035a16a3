#include "view.glsl"
#include "colour.glsl"
#include "screen.glsl"

#ifdef FRAGMENT
uniform mat4 screenToSky;
uniform vec3 skyTint;
uniform float skyExposure;
uniform sampler2D cloudMap;

const float Tau = 6.2831853;
const vec3 ZenithBlue = vec3(0.065, 0.25, 0.68);
const vec3 MiddleBlue = vec3(0.21, 0.5, 0.86);
const vec3 PaleBlue = vec3(0.52, 0.74, 0.92);
const vec3 SunGlow = vec3(1.0, 0.97, 0.82);
const vec3 CloudLit = vec3(1.0, 0.965, 0.90);
const vec3 CloudShade = vec3(0.50, 0.59, 0.74);
const vec3 RainCloud = vec3(0.72, 0.75, 0.80);

// The cloud panorama reaches this far above the horizon, in radians.
const float CloudsTop = Tau / 6.0;

vec3 skyDirection() { return normalize(mat3(screenToSky) * vec3(uv * 2.0 - 1.0, 1.0)); }

// A cloud's colour and cover in a direction.
vec4 cumulus(vec3 direction, float bearing, float sunward) {
    float rise = max(direction.y, 0.0);
    float elevation = rise * (1.0 + 0.25 * rise * rise);
    vec4 cloud = textureLod(cloudMap, vec2(bearing / Tau + time * 0.00012, min(elevation / CloudsTop, 0.999)), 0.0);
    vec2 slope = cloud.rg * 2.0 - 1.0;
    vec2 across = normalize(vec2(direction.z, -direction.x) + 1e-5);
    vec2 lightOnCloud = vec2(dot(toSun.xz, across), toSun.y * 0.6 + 0.35);
    float lit = saturate(0.14 + 0.56 * cloud.b + 0.46 * dot(slope, lightOnCloud) - 0.1 * sunward);
    return vec4(mix(CloudShade, CloudLit, lit * lit * (3.0 - 2.0 * lit)), cloud.a);
}

// Slow rolls of lighter and darker grey.
float rainClouds(vec3 direction) {
    vec2 p = direction.xz / (abs(direction.y) + 0.22) * 1.6 + time * 0.01;
    p += 0.6 * sin(p.yx * 1.7 + 1.0);
    p += 0.3 * sin(p.yx * 3.9 + 4.0);
    return 0.9 + 0.07 * (sin(p.x * 1.3) + sin(p.y * 1.9));
}

vec3 skyColour(vec3 direction, float bearing) {
    float rise = max(direction.y, 0.0);
    float sunward = dot(direction, toSun);
    float nearSun = saturate(sunward);
    nearSun *= nearSun;
    nearSun *= nearSun;

    vec3 sky = mix(MiddleBlue, ZenithBlue, smoothstep(0.08, 0.85, rise));
    sky = mix(sky, PaleBlue, 0.3 * nearSun + 0.45 * nearSun * nearSun * nearSun * nearSun);
    sky = mix(sky, SunGlow, 0.003 / (1.0025 - min(sunward, 0.9995)));
    sky = mix(sky, vec3(1.0), smoothstep(0.99925, 0.9996, sunward));
    vec4 cloud = cumulus(direction, bearing, sunward);

    float haze = saturate(1.0 - rise * 2.0);
    haze *= haze;
    haze *= haze;
    vec3 grading = skyTint * skyExposure;
    // Software OpenGL works out both sides of an "if", so a clear sky is given a shader without the rain's clouds.
#ifndef CLEAR_SKY
    if (overcast > 0.0) {
        vec3 grey = RainCloud * rainClouds(direction);
        sky = mix(sky, grey, overcast);
        cloud.rgb = mix(cloud.rgb, grey * (0.62 + 0.5 * cloud.g), overcast);
        // Cloud scatters what light there is, so it dims less than a clear sky would.
        grading = mix(grading, sqrt(grading), overcast);
    }
#endif
    sky = mix(sky * grading, fogColor, haze);
    return mix(sky, cloud.rgb * grading, cloud.a * (1.0 - haze * haze));
}
#endif
