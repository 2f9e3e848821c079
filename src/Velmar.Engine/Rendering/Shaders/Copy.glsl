#pragma shader "Hidden/Copy"
#include "Blit.glsl"

#pragma pass Copy
void main() { result = texture(_MainTex, uv); }
