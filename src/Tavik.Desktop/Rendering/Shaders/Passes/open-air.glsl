// The sky as metal mirrors it. Chrome only reads as chrome with a dark skyline and a lighter ground to show.
#include "sky-light.glsl"

#ifdef FRAGMENT
const vec3 Trees = vec3(0.045, 0.085, 0.04);
const vec3 Walls = vec3(0.42, 0.33, 0.25);
const vec3 Road = vec3(0.3, 0.265, 0.22);

void main() {
    vec3 direction = skyDirection();
    float bearing = atan(direction.x, direction.z);
    float treetops = 0.075 + 0.035 * sin(bearing * 5.0) + 0.02 * sin(bearing * 13.0 + 2.0) + 0.012 * sin(bearing * 29.0);
    float house = step(0.45, sin(bearing * 9.0 + 2.0 * sin(bearing * 4.0))) * step(abs(direction.y - 0.02), 0.04);
    vec3 land = mix(mix(Trees, Walls, house), Road, smoothstep(0.05, 0.5, -direction.y));
    vec2 underfoot = direction.xz / (0.15 - min(direction.y, 0.0));
    float sunlit = smoothstep(-0.5, 0.1, sin(underfoot.x * 1.7 + sin(underfoot.y * 1.3) * 1.5));
    land *= skyLight + sunLight * (toSun.y * sunlit);
    vec3 sky = skyColour(direction, bearing);
    sky = mix(sky, vec3(peakOf(sky)), 0.3);
    fragment = vec4(toDisplay(mix(land, sky, smoothstep(-0.01, 0.01, direction.y - treetops))), 1.0);
}
#endif
