// The edge filter on its own, for a picture that gets no colour effects; grade.glsl has it built in.
#include "screen.glsl"

#ifdef FRAGMENT
#include "edges.glsl"

uniform sampler2D source;
uniform vec2 texel;

void main() {
    vec3 centre = texelFetch(source, ivec2(gl_FragCoord.xy), 0).rgb;
    fragment = vec4(smoothedEdges(source, uv, texel, centre), 1.0);
}
#endif
