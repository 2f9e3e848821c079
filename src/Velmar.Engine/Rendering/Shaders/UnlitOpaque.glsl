#pragma shader "Unlit/Opaque"
#include "Mesh.glsl"

#pragma pass Opaque
void main() { result = vec4(surface().rgb, 1.0); }
