#pragma shader "Hidden/DepthViews"
// The pictures that a camera derives from its depth.
#include "Blit.glsl"
#include "Depth.glsl"

#pragma pass DepthNormals
// Of the two neighbours along an axis, the nearer in depth is on the same surface.
vec3 slope(vec3 here, vec2 offset) {
    vec3 ahead = viewPosition(uv + offset) - here;
    vec3 behind = here - viewPosition(uv - offset);
    return abs(ahead.z) < abs(behind.z) ? ahead : behind;
}

void main() {
    vec3 here = viewPosition(uv);
    vec2 texel = _CameraDepthTexture_TexelSize.xy;
    vec3 normal = normalize(cross(slope(here, vec2(texel.x, 0.0)), slope(here, vec2(0.0, texel.y))));
    result = vec4(normal * 0.5 + 0.5, -here.z / _ClipPlanes.y);
}

#pragma pass MotionVectors
uniform mat4 _ClipToPreviousClip;

void main() {
    vec4 previous = _ClipToPreviousClip * clipPosition(uv);
    result = vec4(uv - (previous.xy / previous.w * 0.5 + 0.5), 0.0, 1.0);
}
