#pragma shader "Hidden/Velmar/HighlightMask"
// Turns what the mask camera drew of the highlighted layer into a mask: 1 wherever something covers the pixel.
#include "Blit.glsl"

#pragma pass Mask
void main() {
    float covered = step(0.001, textureLod(_MainTex, uv, 0.0).a);
    result = vec4(covered, covered, covered, 1.0);
}
