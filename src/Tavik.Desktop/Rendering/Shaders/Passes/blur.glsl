// A Gaussian blur along one axis.
#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D source;
uniform vec2 stride;

vec4 pair(float steps) { return texture(source, uv + stride * steps) + texture(source, uv - stride * steps); }

void main() { fragment = texture(source, uv) * 0.24 + pair(1.3) * 0.205 + pair(2.7) * 0.12 + pair(4.2) * 0.055; }
#endif
