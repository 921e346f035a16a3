// The sea and the river. A vertex's u is metres from the shore; its v is metres downstream.
#include "surface.glsl"

#ifdef VERTEX
void main() { emit(meshVertex()); }
#else
uniform sampler2D _Detail;
uniform vec4 _Shallow;
uniform vec4 _Deep;
uniform float _Surf;
uniform float _Current;

const float WaveLength = 17.0;
const float WaveSeconds = 7.0;

// The white of waves that roll in, break, and run up the sand.
float surf(float offshore, float lace) {
    float phase = fract(offshore / WaveLength + time / WaveSeconds);
    float crest = smoothstep(0.0, 0.03, phase) * (1.0 - smoothstep(0.03, 0.55, phase));
    float foam = max(crest * (1.0 - smoothstep(12.0, 55.0, offshore)), 0.85 - 0.4 * offshore);
    return smoothstep(0.0, 0.3, foam - lace);
}

void main() {
    Surface s = materialSurface();
    vec2 shore = surfaceUv();
    vec2 flow = _Current > 0.0 ? vec2(s.position.x - s.position.z, 0.6 * (shore.y - time * _Current)) : s.position.xz;
    vec3 near = texture(_Detail, flow / 9.0 + time * vec2(0.021, 0.013)).rgb;
    vec3 far = texture(_Detail, flow.yx / 47.0 - time * vec2(0.009, 0.006)).rgb;
    vec3 normal = normalize(vec3(near.b + far.b - 1.0, 2.6, near.b - far.b));

    float offshore = shore.x + _Surf * (7.0 * (far.b - 0.5) + 2.2 * sin(time * 6.283 / WaveSeconds));
    float depth = 1.0 - exp2(-max(offshore, 0.0) / mix(3.0, 55.0, _Surf));
    float foam = _Surf * surf(offshore, 0.75 * near.b + 0.25 * near.r - 0.12) + _Current * 0.5 * smoothstep(0.66, 0.78, 0.5 * (near.b + far.b) + 0.12 * near.r);

    vec3 toEye = normalize(eye - s.position);
    float grazing = 1.0 - saturate(dot(normal, toEye));
    grazing *= grazing;
    vec3 mirrored = reflect(-toEye, normal);
    mirrored.y = abs(mirrored.y) + 0.1;

    s.albedo = mix(mix(_Shallow.rgb, _Deep.rgb, depth), vec3(0.95), foam);
    vec3 light = mix(shade(s), surroundings(mirrored, 0.9, CoatSpread), (0.06 + 0.42 * grazing * grazing) * (1.0 - foam));
    light += sunLight * min(0.012 * highlight(normal, toSun, toEye, 0.88), 0.7);

    float opacity = max(foam, mix(0.4, 1.0, saturate(offshore / mix(4.0, 34.0, _Surf))));
    fragment = finish(compressHighlights(light), s.alpha * opacity * saturate(offshore * 2.5 + 1.0), s.position);
}
#endif
