// Overhead wires. A little way off they are thinner than a pixel and would break up into dashes, so they are thickened
// to about a pixel there. A vertex colour's alpha holds the modelled radius, as a share of MostRadius.
#include "surface.glsl"

#ifdef VERTEX
// Finishes.cs repeats it.
const float MostRadius = 0.1;

// A wire of three sides is at least one and a half of its radii across, which this keeps over a pixel.
const float LeastRadiusInPixels = 0.75;

void main() {
    Vertex v = meshVertex();
    float depth = max((viewProjection * vec4(v.position, 1.0)).w, 1e-3);
    // The projection's vertical scale: at a depth of one metre, an upright metre spans this many half picture heights.
    float scale = length(vec3(viewProjection[0][1], viewProjection[1][1], viewProjection[2][1]));
    float metresPerPixel = 2.0 * pixelSize.y * depth / scale;
    float thickening = LeastRadiusInPixels * metresPerPixel - meshColor.a * MostRadius;
    v.position += v.normal * max(thickening, 0.0);
    v.color.a = 1.0;
    emit(v);
}
#else
void main() { emit(materialSurface()); }
#endif
