#pragma shader "Hidden/Corbelry/Depth"
#include "Blit.glsl"
#include "Depth.glsl"
#pragma keywords SHOW_NORMALS

uniform sampler2D _CameraDepthNormalsTexture;

#pragma pass Show
void main() {
#ifdef SHOW_NORMALS
    result = vec4(texture(_CameraDepthNormalsTexture, uv).rgb, 1.0);
#else
    result = vec4(vec3(sqrt(eyeDepth(uv) / _ClipPlanes.y)), 1.0);
#endif
}
