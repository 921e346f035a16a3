// Clumps of rice in rows, as tall and as golden as PaddyMap.cs says that their field is ripe.
#include "card-field.glsl"

#ifdef VERTEX
uniform sampler2D _Paddies;
uniform vec2 _PaddiesCorner;

const float Seedlings = 4.0;
const float InLeaf = 5.0;
const float InEar = 6.0;
const float NormalMode = 4.0;

void main() {
    ivec2 cell = instanceCell();
    vec4 dice = diceOf(cell, 0);
    vec2 place = (vec2(cell) + 0.5 + 0.3 * (dice.xy - 0.5)) * _Params.x;
    vec2 onMap = (place - _PaddiesCorner) / vec2(textureSize(_Paddies, 0));
    float room = min(textureLod(_Paddies, onMap, 0.0).a, textureLod(_Planting, onLand(place), 0.0).a);

    // A small field must sink away gently, or its rim would be seen travelling with the rider.
    float grown = grownAt(place, _Params.z * (_Params.w == NormalMode ? 0.45 : 0.25));
    if (room < 0.5 || grown == 0.0) {
        emitNothing();
        return;
    }

    vec4 field = texelFetch(_Paddies, ivec2(place - _PaddiesCorner), 0);
    float ripeness = field.b + 0.14 * (dice.z - 0.5);
    float picture = field.b < 0.22 ? Seedlings : ripeness < 0.76 ? InLeaf : InEar;
    float growth = smoothstep(0.0, 0.55, field.b);

    // Wider clumps close the gaps of a wider spacing.
    vec2 size = mix(vec2(0.24, 0.26), vec2(0.45 + 0.75 * _Params.x, 0.85), growth) * (0.88 + 0.24 * dice.w);
    float yellowing = picture == InLeaf ? 0.6 * (1.0 - smoothstep(0.25, 0.6, ripeness)) + 0.9 * smoothstep(0.62, 0.8, ripeness) : 0.0;
    vec3 light = (vec3(1.0) + yellowing * vec3(0.9, 0.35, 0.1)) * (0.95 + 0.2 * dice.x);
    emitClump(vec3(place.x, heightIn(field), place.y), size * vec2(sqrt(grown), grown), picture, light);
}
#endif
