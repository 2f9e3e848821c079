#pragma shader "Hidden/Corbelry/AmbientOcclusion"
#include "Blit.glsl"
#include "Depth.glsl"

// The radius, the intensity and the exponent.
uniform vec3 _Occlusion;

#pragma pass Occlusion
uniform sampler2D _CameraDepthNormalsTexture;
uniform mat4 _Projection;

// Looks along a spiral for points that stand over this one's surface.
void main() {
    const int taps = 10;
    vec3 here = viewPosition(uv);
    vec3 normal = texture(_CameraDepthNormalsTexture, uv).xyz * 2.0 - 1.0;
    vec2 reach = 0.5 * _Occlusion.x * vec2(_Projection[0][0], _Projection[1][1]) / -here.z;
    float turn = 6.28318 * fract(dot(gl_FragCoord.xy, vec2(0.25, 0.5)) + 0.125 * mod(gl_FragCoord.y, 4.0));
    float covered = 0.0;
    for (int tap = 0; tap < taps; tap++) {
        float angle = turn + 2.39996 * float(tap);
        vec3 way = viewPosition(uv + reach * vec2(cos(angle), sin(angle)) * (float(tap) + 1.0) / float(taps)) - here;
        float span = length(way) + 0.0001;
        covered += max((dot(way, normal) + 0.006 * here.z) / span - 0.1, 0.0) * smoothstep(2.0 * _Occlusion.x, _Occlusion.x, span);
    }
    result = vec4(pow(clamp(2.5 * covered / float(taps), 0.0, 1.0), _Occlusion.z));
}

#pragma pass Apply
uniform sampler2D _OcclusionTex;
uniform vec4 _OcclusionTex_TexelSize;
uniform vec3 _Tint;

void main() {
    float covered = 0.0;
    for (int tap = 0; tap < 4; tap++)
        covered += texture(_OcclusionTex, uv + (vec2(tap % 2, tap / 2) * 2.0 - 1.0) * _OcclusionTex_TexelSize.xy).r / 4.0;
    result = texture(_MainTex, uv) * vec4(mix(vec3(1.0), _Tint, min(covered * _Occlusion.y, 1.0)), 1.0);
}
