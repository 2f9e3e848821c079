#pragma shader "Unlit/Blended"
#pragma queue 3000
#include "Mesh.glsl"

#pragma pass Blended blend two-sided
void main() { result = surface(); }
