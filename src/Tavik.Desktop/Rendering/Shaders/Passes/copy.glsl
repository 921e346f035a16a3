#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D source;
uniform vec4 tint;

void main() { fragment = texture(source, uv) * tint; }
#endif
