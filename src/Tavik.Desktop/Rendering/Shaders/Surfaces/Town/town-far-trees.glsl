// Pictures of trees beyond the card fields. A vertex's u says which tree it is and which side of the trunk it is on,
// its alpha how wide the tree is.
#include "tree-picture.glsl"

#ifdef VERTEX
uniform float _PohonR;
uniform float _SawitR;

const float WidestTree = 48.0;

void main() {
    Vertex vertex = meshVertex();
    float picture = floor(vertex.uv.x * Pictures);
    float width = vertex.color.a * WidestTree;
    vec2 corner = vec2(round(fract(vertex.uv.x * Pictures)), vertex.uv.y);

    // The upper corners stand at their own height already.
    if (distance(vertex.position.xz, eye.xz) > (picture == OilPalm ? _SawitR : _PohonR) - HandOverMargin)
        emitTree(vertex.position - vec3(0.0, corner.y * width, 0.0), vec2(width), picture, corner);
    else
        emitNothing();
}
#endif
