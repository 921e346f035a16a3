#include "surface.glsl"

#ifdef VERTEX
void main() { emit(meshVertex()); }
#else
void main() { emit(materialSurface()); }
#endif
