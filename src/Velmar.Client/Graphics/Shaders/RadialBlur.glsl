#pragma shader "Hidden/Corbelry/RadialBlur"
#include "Blit.glsl"

uniform int _SampleCount;
uniform float _RadialRange;
uniform float _RadialDegree;
uniform vec2 _RadialCenter;

#pragma pass Blur
void main() {
    vec2 outward = uv - _RadialCenter;
    float sharpRadius = 0.5 * (1.0 - min(_RadialRange, 1.0));
    vec2 smear = outward * 0.12 * _RadialDegree * smoothstep(0.0, 0.3, length(outward) - sharpRadius * 0.5);
    float jitter = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    result = vec4(0.0);
    for (int index = 0; index < _SampleCount; index++)
        result += textureLod(_MainTex, uv - smear * (float(index) + jitter) / float(_SampleCount), 0.0) / float(_SampleCount);
}
