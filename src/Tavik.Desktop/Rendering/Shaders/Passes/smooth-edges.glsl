// The edge filter on its own, for a picture that gets no colour effects; grade.glsl has it built in. A picture
// smaller than the screen is smoothed at its own size and scaled afterwards.
#include "screen.glsl"

#ifdef FRAGMENT
#include "edges.glsl"

uniform sampler2D source;
uniform vec2 texel; // of the source

void main() {
    vec3 centre = pictureAt(source, uv);
    fragment = vec4(smoothedEdges(source, uv, texel, centre), 1.0);
}
#endif
