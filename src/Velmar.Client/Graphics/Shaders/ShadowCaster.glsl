#pragma shader "Hidden/ShadowMapping/Caster"
#pragma vertex ShadowCaster.vert.glsl

// The map is a depth alone, which the rasteriser writes; there is no colour to shade.
#pragma pass Depth
void main() {}
