#pragma shader "Unlit/Additive"
#pragma queue 3000
#include "Mesh.glsl"

#pragma pass Additive add two-sided
void main() { result = vec4(surface().rgb, 0.0); }
