// Mountains that stand beyond the camera's far plane. They are drawn just inside it, in their own order of depth.
#include "surface.glsl"

const float Farthest = 10000.0;

#ifdef VERTEX
void main() {
    Vertex vertex = meshVertex();
    emit(vertex);
    gl_Position.z = gl_Position.w * (1.0 - 2e-5 * (1.0 - gl_Position.w / Farthest));
}
#else
const vec3 BlueAir = vec3(0.56, 0.76, 1.0);

void main() {
    Surface s = materialSurface();
    vec3 light = s.albedo * (1.9 * sunLight * facing(s.normal, toSun) + 0.4 * ambientLight(s.normal));

    // Distance turns them blue, and the mist of the lowlands hides their feet. Rain hides them whole.
    float range = distance(s.position, eye);
    light = mix(light, fogColor * BlueAir * 0.8, 1.0 - exp2(-range / 3600.0));
    float mist = max(exp2(-max(s.position.y, 0.0) / (0.04 * range)), saturate(overcast * 1.1));
    fragment = vec4(toDisplay(mix(light, fogColor, 0.08 + 0.92 * mist)), 1.0);
}
#endif
