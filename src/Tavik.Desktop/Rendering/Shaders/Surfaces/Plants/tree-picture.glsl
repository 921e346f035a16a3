// A tree from the atlas of TreePictures.cs, turned to the camera. Near and far trees both stand this way, so that one
// can take the other's place unseen.
#include "leaf-card.glsl"

#ifdef VERTEX
const float Pictures = 10.0;
const float Banana = 6.0;
const float Shrub = 7.0;
const float OilPalm = 8.0;
const float OilPalmCrown = 9.0;

// The card fields hand their trees over this far inside their radius, where no cell can lie outside their window.
const float HandOverMargin = 8.0;

// Yellower or bluer and lighter or darker, from tree to tree.
vec3 foliageTint(vec2 place) {
    float warmth = sin(dot(place, vec2(1.7, 2.9)));
    return vec3(1.0 + 0.2 * warmth, 1.0 + 0.05 * warmth, 0.95) * (1.0 + 0.16 * sin(dot(place, vec2(3.1, -1.3))));
}

void emitTree(vec3 foot, vec2 size, float picture, vec2 corner) {
    vec3 across = acrossView(foot.xz);
    vec3 away = vec3(-across.z, 0.0, across.x);
    float side = corner.x - 0.5;

    // Leaning back from a high camera keeps a wood from thinning into lines.
    float lean = 0.8 * saturate((eye.y - foot.y - 10.0) / (distance(foot.xz, eye.xz) + 1e-3));
    vec3 position = foot + (across * side + away * lean * (corner.y - 0.3)) * size.x;
    position += vec3(0.015 * breeze(foot.xz), 1.0, 0.0) * corner.y * size.y;

    float mirrored = sin(dot(foot.xz, vec2(2.3, 1.1))) > 0.0 ? side : -side;
    vec3 normal = normalize(across * side * 1.6 + vec3(0.0, 0.2 + corner.y, 0.0) - 0.5 * away);
    vec2 uv = vec2((picture + 0.5 + 0.98 * mirrored) / Pictures, corner.y);
    emitCard(position, uv, leafLight(normal) * foliageTint(foot.xz) * (0.9 + 0.35 * corner.y));
}
#endif
