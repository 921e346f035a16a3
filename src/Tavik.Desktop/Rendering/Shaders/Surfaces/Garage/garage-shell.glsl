// A wall or a floor: one painting over the whole of it, and a fine grain that repeats. Both are mapped by world
// position, so the mesh may be cut and stretched.
#include "surface.glsl"

#ifdef VERTEX
void main() { emit(meshVertex()); }
#else
uniform sampler2D _Painting;
uniform sampler2D _Grain;
uniform vec4 _Across; // metres from the left edge, as a plane equation
uniform vec4 _Up;
uniform vec2 _Size;

const float GrainMetres = 1.3;

void main() {
    Surface s = materialSurface();
    vec2 metres = vec2(dot(_Across, vec4(s.position, 1.0)), dot(_Up, vec4(s.position, 1.0)));
    vec3 paint = texture(_Painting, metres / _Size).rgb;
#ifndef SIMPLE
    paint *= 0.5 + texture(_Grain, metres / GrainMetres).r;
#endif
    s.albedo = toLinear(paint);
    emit(s);
}
#endif
