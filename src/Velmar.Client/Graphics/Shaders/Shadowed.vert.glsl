#include "ShadowedVertex.glsl"

void main() { placeShadowed(); }
