#pragma shader "Hidden/Corbelry/Depth"
#include "Blit.glsl"
#include "Depth.glsl"

#pragma pass Show
void main() {
    result = vec4(vec3(sqrt(eyeDepth(uv) / _ClipPlanes.y)), 1.0);
}
