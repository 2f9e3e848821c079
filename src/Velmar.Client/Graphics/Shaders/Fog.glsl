#pragma shader "Hidden/Corbelry/Fog"
#pragma vertex BlitRays.vert.glsl
#include "Blit.glsl"
#include "Depth.glsl"
#pragma keywords HEIGHT_FOG DISTANCE_FOG

in vec3 ray;
uniform vec3 _CameraWorldSpase;
// The fog's top, the camera's height above it, whether the camera is inside, and the density.
uniform vec4 _HeightParams;
uniform vec2 _DistanceParams;
uniform vec4 _FogColor;
uniform float _FogNoiseScale;
uniform vec2 _ScrollSpeed;
uniform sampler2D _NoiseTex;

#pragma pass Fog
float drifts(vec2 place) {
    vec2 swirl = sin(place.yx * 6.28318 + 1.7 * sin(place * 9.0));
    return textureLod(_NoiseTex, fract(place), 0.0).r * (0.85 + 0.15 * swirl.x * swirl.y);
}

void main() {
    vec3 way = ray * eyeDepth(uv) / _ClipPlanes.y;
#ifdef HEIGHT_FOG
    // The fog thickens with depth below its top; this is that thickness summed along the way.
    float start = min(_HeightParams.y, 0.0);
    float end = min(_HeightParams.y + way.y, 0.0);
    float inside = abs(way.y) < 0.001 ? _HeightParams.z : (end - start) / way.y;
    float amount = 1.0 - exp(length(way) * inside * (start + end) * 0.5 * _HeightParams.w);
#else
    float amount = clamp((length(way) - _DistanceParams.x) / max(_DistanceParams.y - _DistanceParams.x, 0.001), 0.0, 1.0);
#endif
    // Far off, the drifts would crowd into streaks.
    float nearness = 1.0 - smoothstep(0.5, 2.0, length(way) / max(_FogNoiseScale, 0.001));
    amount *= _FogColor.a * mix(1.0, drifts((_CameraWorldSpase + way).xz / max(_FogNoiseScale, 0.001) + _ScrollSpeed), nearness);
    result = mix(texture(_MainTex, uv), vec4(_FogColor.rgb, 1.0), amount);
}
