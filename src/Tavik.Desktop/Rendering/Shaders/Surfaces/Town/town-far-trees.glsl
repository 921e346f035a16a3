// Pictures of trees that turn to the camera. A vertex's u says which side of the trunk it is on, its alpha how wide
// the tree is.
#include "surface.glsl"

#ifdef VERTEX
uniform float _PohonR;
uniform float _SawitR;

const float Pictures = 4.0;
const float OilPalmPicture = 3.0;
const float WidestTree = 48.0;
const float HandOverMetres = 25.0;

void main() {
    Vertex vertex = meshVertex();
    vec2 away = vertex.position.xz - eye.xz;
    float range = length(away) + 1e-3;
    float picture = vertex.uv.x * Pictures;
    float nearRadius = picture > OilPalmPicture ? _SawitR : _PohonR;
    float size = vertex.color.a * WidestTree;
    float grown = saturate((range - nearRadius) / HandOverMetres + 1.0);

    // Leaning back from a high camera keeps a wood from thinning into lines.
    float lean = 0.8 * saturate((eye.y - vertex.position.y - 10.0) / range);
    vec2 side = vec2(away.y, -away.x) / range;
    float across = fract(picture) - 0.5;
    vertex.position.xz += (side * across + away / range * (lean * (vertex.uv.y - 0.3))) * size * grown;
    vertex.position.y -= vertex.uv.y * size * (1.0 - grown);
    vertex.normal = normalize(vec3(side.x * across, 0.8, side.y * across) - 0.45 * vec3(away.x, 0.0, away.y) / range);
    vertex.color.a = 1.0;
    emit(vertex);
}
#else
void main() {
    vec4 leaf = texture(baseMap, surfaceUv());
    if (leaf.a < 0.42)
        discard;
    vec3 normal = normalize(normalAndV.xyz);
    vec3 light = sunLight * facing(normal, toSun) + ambientLight(normal);
    fragment = finish(toLinear(leaf.rgb) * tint.rgb * light, 1.0, positionAndU.xyz);
}
#endif
