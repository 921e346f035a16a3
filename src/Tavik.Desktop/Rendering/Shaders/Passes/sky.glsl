#include "sky-light.glsl"

#ifdef FRAGMENT
void main() {
    vec3 direction = skyDirection();
    vec3 sky = toDisplay(skyColour(direction, atan(direction.x, direction.z)));
    // Half a step of noise keeps the gradient from banding.
    fragment = vec4(sky + (pixelNoise(gl_FragCoord.xy) - 0.5) / 255.0, 1.0);
}
#endif
