// The trees or the oil palms round the camera, as a TreePlan has them. A tree's first card is its picture, its second
// a shrub at its foot, and an oil palm's third the crown overhead.
#include "card-field.glsl"
#include "tree-picture.glsl"

#ifdef VERTEX
uniform sampler2D _Plan;
uniform vec2 _FirstCell;
uniform vec4 _SpSize[8];
uniform vec4 _PalmSize;

const float MostStray = 4.0;
const float RootDepth = 0.2;
const float CrownHeight = 0.62;

void emitCrown(vec3 foot, vec2 size, float grown, float turn) {
    vec2 spread = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * meshPosition.xz * size.x * grown;
    vec3 position = foot + vec3(spread.x, CrownHeight * size.y, spread.y);
    vec3 light = leafLight(vec3(0.0, sign(eye.y - position.y), 0.0)) * foliageTint(foot.xz);
    emitCard(position, vec2((OilPalmCrown + meshUv.x) / Pictures, meshUv.y), 1.15 * light);
}

void main() {
    ivec2 cell = instanceCell();
    ivec2 pixel = cell - ivec2(_FirstCell);
    ivec2 onPlan = clamp(pixel, ivec2(0), textureSize(_Plan, 0) - 1);
    vec4 plan = texelFetch(_Plan, onPlan, 0);
    float species = round(plan.r * 255.0) - 1.0;
    vec2 place = onLattice(cell) + (plan.ba * 2.0 - 1.0) * MostStray;
    if (species < 0.0 || pixel != onPlan || distance(place, eye.xz) > _Params.z - HandOverMargin) {
        emitNothing();
        return;
    }

    vec4 sizes = species == OilPalm ? _PalmSize : _SpSize[int(species) & 7];
    vec2 size = sizes.xy * mix(sizes.z, sizes.w, plan.g);
    vec3 foot = vec3(place.x, groundHeight(place) - RootDepth, place.y);

    // What has no far picture grows out of the ground.
    float grown = smoothstep(0.0, _Params.w, _Params.z - HandOverMargin - distance(place, eye.xz));
    vec4 dice = diceOf(cell, 0);
    if (cardIndex() == 2) {
        // Seen edge-on it would be a line through the picture.
        float steepness = abs(normalize(eye - foot - vec3(0.0, CrownHeight * size.y, 0.0)).y);
        emitCrown(foot, size, grown * smoothstep(0.08, 0.3, steepness), 6.28 * dice.x);
    } else if (cardIndex() == 1) {
        foot.xz += (dice.xy - 0.5) * 1.8;
        emitTree(foot, vec2(1.7, 1.2) * (0.7 + 0.7 * dice.z) * grown * step(dice.w, 0.6), Shrub, meshUv);
    } else {
        emitTree(foot, size * (species == Banana || species == Shrub ? grown : 1.0), species, meshUv);
    }
}
#endif
