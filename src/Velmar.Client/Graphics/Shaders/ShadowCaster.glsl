#pragma shader "Hidden/ShadowMapping/Caster"
#pragma vertex ShadowCaster.vert.glsl

#pragma pass Depth
in float depth;
out vec4 result;

void main() { result = vec4(min(depth, 0.98)); }
