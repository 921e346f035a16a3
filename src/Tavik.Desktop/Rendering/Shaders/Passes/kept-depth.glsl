// Lays a square of a kept shadow map into a cascade's map, depth for depth, where it cannot be copied: in a frame that
// draws a kept map anew a copy would wait for that drawing, as a software renderer copies on the thread that issues
// the draws, after all that it has been handed is drawn.
#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2DArray keptScenery;
uniform vec4 corner; // the square's corner in the kept map's texels, and its layer

void main() {
    ivec3 texel = ivec3(ivec2(gl_FragCoord.xy) + ivec2(corner.xy), int(corner.z));
    gl_FragDepth = texelFetch(keptScenery, texel, 0).r;
}
#endif
