// What every shader of one pass shares. ViewBlock.cs mirrors this layout.
const int MaxLamps = 6;
const int MaxCascades = 3;

struct Lamp {
    vec4 place;   // position; 1 / range squared
    vec4 light;   // linear colour; first layer of its shadow
    vec4 forward; // direction; cone scale (0 for a point lamp)
    vec4 right;   // axis of the shadow map; cone offset
    vec4 up;      // axis of the shadow map; 1 / tangent of the map's half angle
};

layout(std140) uniform View {
    mat4 viewProjection;
    vec3 eye;
    float time;
    vec3 toSun;
    float reflectionStrength;
    vec3 sunLight;
    float sunShadowTexel;
    vec3 skyLight;
    float lampShadowTexel;
    vec3 groundLight;
    float fogStart;
    vec3 fogColor;
    float fogDensity;
    vec2 pixelSize;
    float shadowDistance;
    float overcast;
    mat4 worldToSun;
    vec4 cascades[MaxCascades]; // centre in the sun's space; 1 / radius
    vec4 cascadeDepths[MaxCascades]; // shift and scale from a cascade's own depth to that of its map
    Lamp lamps[MaxLamps];
    float openAir; // 1 where paint and metal mirror the sky and a street, 0 where they mirror a room
};

#ifdef VERTEX
#define varies out
#else
#define varies in
#endif

float saturate(float value) { return clamp(value, 0.0, 1.0); }
