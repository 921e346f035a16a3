// Leaves and cloth in the breeze. The vertex colour's alpha says how firmly a point is held: at 1 it stays still.
// Shadow on a leaf that stirs is dappled anyway, so the sun's shadows are read in one tap and not softened.
#define PLAIN_SUN_SHADOWS
#include "surface.glsl"

#ifdef VERTEX
const float Reach = 0.22;

void main() {
    Vertex v = meshVertex();
    float phase = time * 2.1 + dot(v.position, vec3(1.3, 0.7, 1.1));
    float gust = 0.7 + 0.3 * sin(time * 0.6 + v.position.x * 0.05);
    v.position += vec3(sin(phase), 0.35 * sin(phase * 1.7), cos(phase * 1.3)) * (Reach * gust * (1.0 - v.color.a));
    v.color.a = 1.0;
    emit(v);
}
#else
void main() { emit(materialSurface()); }
#endif
