uniform sampler2D depthMap;
uniform vec4 focus; // near and far clip; start and end of the blur

// 0 where the picture is sharp, 1 where it is wholly blurred.
float outOfFocus(vec2 at) {
    float metres = focus.x * focus.y / mix(focus.y, focus.x, texture(depthMap, at).r);
    return clamp((metres - focus.z) / (focus.w - focus.z), 0.0, 1.0);
}
