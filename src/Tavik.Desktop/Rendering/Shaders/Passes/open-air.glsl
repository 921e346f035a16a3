// The open air as paint and metal mirror it: the sky over a sketch of the place that the scene describes. Chrome only
// reads as chrome where it shows a dark skyline against the sky, and below it the walls and the ground round it.
#include "sky-light.glsl"

#ifdef FRAGMENT
uniform vec3 landUnderfoot;
uniform vec3 landRoad;
uniform vec3 landWalls;
uniform vec3 landSkyline;

// Below the eye, in metres, where the ground lies: about a rider's height over the road.
const float EyeHeight = 1.2;
// A street round the viewer, in metres from it: the pavement underfoot, a kerb of pale and grey stones, the road, and
// the far pavement under the walls; a kerb of black and white would read in a mirror as a checkered floor indoors.
// Its bands of light and dark are what a chrome tube shows below its skyline.
const float KerbFrom = 2.6;
const float KerbTo = 3.0;
const float RoadTo = 13.0;
// The viewer's own shade on the ground under it, in metres across: a chrome tube shows it darkly along its foot.
const float OwnShade = 0.9;
// Paving blocks and road joints, in metres; their lines fade out where a face of the cube could not hold them.
const float JointSpacing = 0.45;
const float JointsSeenTo = 7.0;
// Elevations, as the sine of the angle above the horizon: where the feet of the walls and their tops stand.
// Houses and trees stand high round a street: a broad dark band that still shows where a thin tube mirrors the
// place blurred.
const float WallsFoot = -0.065;
const float WallsTop = 0.16;
// The roofs' slope and the eaves' shade under it, as sines of the angle above the horizon, and the roofs' tiles.
const float RoofRise = 0.035;
const float EaveShade = 0.016;
const vec3 RoofTiles = vec3(0.45, 0.15, 0.07);

// The light that an upward face of the ground takes, as the world's own shading gives it.
vec3 groundLit(vec3 albedo, float inSun) {
    float sunward = saturate(toSun.y);
    vec3 sun = sunLight * (sunward * inSun);
    return albedo * (sun + skyLight * (0.95 + 0.35 * albedo) * (1.0 - 0.5 * saturate(sun.g)));
}

vec3 ground(vec3 direction) {
    float down = max(-direction.y, 1e-3);
    vec2 spot = direction.xz * (EyeHeight / down);
    float distance = length(spot);
    float bearing = atan(direction.x, direction.z);
    float road = smoothstep(KerbTo - 0.1, KerbTo, distance) * (1.0 - smoothstep(RoadTo - 1.0, RoadTo, distance));
    float kerb = smoothstep(KerbFrom - 0.05, KerbFrom, distance) * (1.0 - smoothstep(KerbTo - 0.05, KerbTo, distance));
    vec3 kerbStone = vec3(step(0.5, fract(bearing * 4.0)) * 0.3 + 0.5);
    vec3 albedo = mix(mix(landUnderfoot, landRoad, road), kerbStone, kerb);
    vec2 blocks = abs(fract(spot / JointSpacing) - 0.5);
    float joint = smoothstep(0.44, 0.49, max(blocks.x, blocks.y)) * (1.0 - smoothstep(2.0, JointsSeenTo, distance));
    albedo *= 1.0 - 0.22 * joint;
    // The shade of trees and eaves lies about the street in patches beyond the pavement, which a chrome tube shows as
    // dapples of light and dark along it.
    float patches = sin(spot.x * 0.9 + sin(spot.y * 0.7) * 1.5) + sin(spot.y * 1.1 + 1.3);
    float inSun = mix(1.0, 0.3, smoothstep(0.2, 0.5, patches) * smoothstep(KerbFrom, KerbTo + 1.0, distance));
    inSun *= mix(0.15, 1.0, smoothstep(OwnShade * 0.5, OwnShade, distance));
    return groundLit(albedo, inSun);
}

vec3 walls(float bearing, float rise, float top) {
    // Houses of two paints, whitewash among the pastel, with a dark band of their shaded foot and a tiled roof whose
    // eave throws a dark line of shade along their tops: the sharpest of the bands that a chrome tube shows.
    float house = sin(bearing * 7.0 + 1.7 * sin(bearing * 3.0));
    vec3 albedo = mix(landWalls, vec3(0.86, 0.84, 0.8), step(0.35, house));
    float windows = step(0.55, fract(bearing * 21.0)) * step(abs(rise - 0.03), 0.035);
    albedo *= 1.0 - 0.55 * windows;
    albedo = mix(albedo, RoofTiles, step(top - RoofRise, rise));
    albedo *= 1.0 - 0.7 * step(abs(rise - (top - RoofRise - EaveShade * 0.5)), EaveShade * 0.5);
    float faceSun = 0.5 + 0.5 * sin(bearing * 7.0 + 2.4);
    vec3 lit = albedo * (skyLight * 0.7 + sunLight * (0.1 + 0.4 * faceSun * saturate(toSun.y)));
    float foot = smoothstep(WallsFoot + 0.03, WallsFoot, rise);
    return mix(lit, groundLit(landRoad, 0.5), foot);
}

void main() {
    vec3 direction = skyDirection();
    float bearing = atan(direction.x, direction.z);
    float wallTop = WallsTop + 0.04 * sin(bearing * 7.0 + 1.1) + 0.02 * sin(bearing * 17.0);
    float treetops = wallTop + 0.08 + max(0.0, 0.16 * sin(bearing * 5.0) + 0.06 * sin(bearing * 13.0 + 2.0)) +
                     0.015 * sin(bearing * 29.0);
    vec3 skyline = landSkyline * (skyLight * 0.6 + sunLight * 0.25 * saturate(toSun.y));
    vec3 land = direction.y < WallsFoot ? ground(direction) : walls(bearing, direction.y, wallTop);
    land = mix(land, skyline, smoothstep(wallTop - 0.004, wallTop + 0.004, direction.y));
    vec3 sky = skyColour(direction, bearing);
    sky = mix(sky, vec3(peakOf(sky)), 0.3);
    fragment = vec4(toDisplay(mix(land, sky, smoothstep(-0.004, 0.004, direction.y - treetops))), 1.0);
}
#endif
