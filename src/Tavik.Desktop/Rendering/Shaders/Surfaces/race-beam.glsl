// A shaft of light with a white-hot core and soft edges, through which bands rise, over a pool of light on the ground.
// It is blended, not added: added light would turn white against the afternoon sky, and lose the race's colour.
#include "surface.glsl"

#ifdef VERTEX
void main() { emit(meshVertex()); }
#else
void main() {
    Surface s = materialSurface();
    float v = surfaceUv().y;
    float glow;
    float core = 0.0;
    if (abs(s.normal.y) > 0.5) {
        float ripple = fract(time * 0.5);
        glow = v * v + (1.0 - ripple) * (1.0 - smoothstep(0.0, 0.07, abs(0.95 - v - 0.9 * ripple)));
    } else {
        float across = abs(dot(normalize(s.normal.xz), normalize(eye.xz - s.position.xz)));
        float bands = 0.88 + 0.12 * sin(s.position.y * 2.4 - time * 4.0);
        float fade = pow(1.0 - v, 1.6);
        glow = (2.4 + 2.0 * s.albedo.b) * pow(across, 2.5) * fade * bands;
        core = pow(across, 40.0) * fade;
    }
    // The bluer the colour, the more it is deepened, to stand out from the sky.
    vec3 deep = mix(s.albedo, 0.8 * s.albedo * s.albedo * s.albedo + 0.2 * s.albedo, s.albedo.b);
    vec3 light = mix(deep, vec3(1.0), 0.6 * core);
    fragment = finish(light, saturate(s.alpha * glow + 0.5 * core), s.position);
}
#endif
