// What all pictures of plants share. They are lit at their corners, since many lie behind one another on every pixel.
#include "surface.glsl"

#ifdef VERTEX
// The daylight on foliage that leans that way; the light of level ground when it faces up.
vec3 leafLight(vec3 normal) {
    vec3 sun = sunLight * (0.3 + 0.55 * max(dot(normal, toSun), -0.2));
    return sun + skyLight * (1.0 - 0.5 * saturate(sun.g));
}

// Gusts that roll over the land from the west, in -1..1. Rain brings more wind.
float breeze(vec2 place) {
    float gust = sin(time * 1.3 - place.x * 0.21 - place.y * 0.09);
    return (0.6 * gust + 0.25 * sin(time * 3.1 + place.x * 1.7 + place.y * 2.3)) * (1.0 + 0.6 * overcast);
}

// The level direction to the right, as the camera sees that place.
vec3 acrossView(vec2 place) {
    vec2 away = place - eye.xz;
    return vec3(away.y, 0.0, -away.x) / (length(away) + 1e-3);
}

void emitCard(vec3 position, vec2 uv, vec3 light) { emit(Vertex(position, vec3(0.0), uv, vec4(light, 1.0))); }

void emitNothing() { gl_Position = vec4(2.0, 2.0, 2.0, 1.0); }
#else
// Plants have no colliders, so they are eaten away just before the camera passes through them.
const float ClearView = 0.75;

void main() {
    vec4 leaf = texture(baseMap, surfaceUv());
    float range = distance(positionAndU.xyz, eye);
    if (leaf.a < 0.42 || leaf.g > 3.0 * (range - ClearView))
        discard;
    fragment = finish(toLinear(leaf.rgb) * tint.rgb, 1.0, positionAndU.xyz);
}
#endif
