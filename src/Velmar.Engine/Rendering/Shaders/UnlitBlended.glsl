#pragma shader "Unlit/Blended"
#pragma queue 3000
#include "Mesh.glsl"

// With _Additive, the colour is added to what lies behind and covers none of it: blended with no alpha, which is adding.
uniform float _Additive;

#pragma pass Blended blend two-sided
void main() {
    vec4 color = surface();
    // Chosen, not branched on: software GL shades both ways of a branch for every pixel all the same.
    result = vec4(color.rgb, _Additive == 0.0 ? color.a : 0.0);
}
