// Wayside grass. Each of a cell's two cards is a clump of its own, in the colour of the ground that it stands on.
#include "card-field.glsl"

#ifdef VERTEX
uniform vec4 _SpSize[4];
uniform sampler2D _GroundMap;

// The ground that the pictures were painted to match.
const vec3 Meadow = vec3(0.45, 0.61, 0.24);

// Tall grass and flowers come in drifts, with turf between.
int variantAt(vec2 place, float luck) {
    float drift = sin(place.x * 0.19 + 2.0 * sin(place.y * 0.11)) * sin(place.y * 0.23 + 2.0 * sin(place.x * 0.07));
    return luck < 0.6 * drift - 0.12 ? 2 : luck < -0.6 * drift - 0.08 ? 3 : luck > 0.6 - 0.2 * drift ? 1 : 0;
}

void main() {
    ivec2 cell = instanceCell();
    vec4 dice = diceOf(cell, cardIndex());
    vec2 place = onLattice(cell) + (dice.xy - 0.5) * _Params.x;
    float lushness = textureLod(_Planting, onLand(place), 0.0).g;
    float grown = grownAt(place, _Params.w);
    if (lushness < 0.33 + 0.25 * dice.z || grown == 0.0) {
        emitNothing();
        return;
    }

    int variant = variantAt(place, dice.w);
    vec2 size = _SpSize[variant].xy * mix(_SpSize[variant].z, _SpSize[variant].w, dice.z) * sqrt(lushness) * grown;
    vec3 ground = textureLod(_GroundMap, onLand(place), 0.0).rgb;
    vec3 light = mix(vec3(1.0), toLinear(ground) / toLinear(Meadow), variant < 2 ? 0.8 : 0.55) * (0.9 + 0.25 * dice.x);
    emitClump(vec3(place.x, groundHeight(place) - 0.03, place.y), size, float(variant), light);
}
#endif
