#pragma shader "Hidden/Corbelry/DepthOfField"
// A circle of confusion is stored from 0, the largest in front of the focus, to 1, the largest behind it.
#include "Blit.glsl"
#include "Depth.glsl"
#include "Lut.glsl"

uniform float _Distance, _LensCoeff, _MaxCoC, _RcpMaxCoC, _RcpAspect;
uniform sampler2D _CoCTex;
uniform sampler2D _DepthOfFieldTex;

float signedCoC(float stored) { return stored * 2.0 - 1.0; }

vec4 tap(vec2 offset) { return texture(_MainTex, uv + offset * _MainTex_TexelSize.xy); }

// Gathers a spiral of samples, each of which counts if its own circle reaches this pixel. The alpha says how much of
// the result has spilt over from things in front.
vec4 bokeh(int taps) {
    vec4 centre = tap(vec2(0.0));
    vec4 sum = vec4(centre.rgb, 1.0);
    float spilt = 0.0;
    for (int index = 0; index < taps; index++) {
        float radius = sqrt((float(index) + 0.5) / float(taps));
        float angle = 2.39996 * float(index);
        vec4 other = textureLod(_MainTex, uv + vec2(cos(angle) * _RcpAspect, sin(angle)) * radius * _MaxCoC, 0.0);
        float coc = signedCoC(other.a);
        float reach = coc < 0.0 ? -coc : min(coc, abs(signedCoC(centre.a)));
        float weight = clamp((reach - radius) * 4.0 + 0.5, 0.0, 1.0);
        sum += vec4(other.rgb, 1.0) * weight;
        spilt += coc < -0.1 ? weight : 0.0;
    }
    return vec4(sum.rgb / sum.a, min(2.0 * spilt / float(taps), 1.0));
}

#pragma pass CoCCalculation
void main() {
    float depth = eyeDepth(uv);
    result = vec4(clamp((depth - _Distance) * _LensCoeff / depth * _RcpMaxCoC, -1.0, 1.0) * 0.5 + 0.5);
}

#pragma pass CoCTemporalFilter
// Steadies this frame's circles with the last frame's, given as the main texture.
void main() { result = mix(texture(_CoCTex, uv), tap(vec2(0.0)), 0.85); }

#pragma pass DownsampleAndPrefilter
// What is in focus counts for little, or it would bleed a halo into the blur behind it.
void main() {
    vec4 sum = vec4(0.0);
    for (int index = 0; index < 4; index++) {
        vec2 at = uv + (vec2(index % 2, index / 2) - 0.5) * 1.5 * _MainTex_TexelSize.xy;
        sum += vec4(texture(_MainTex, at).rgb, 1.0) * (abs(signedCoC(texture(_CoCTex, at).r)) + 0.01);
    }
    result = vec4(sum.rgb / sum.a, texture(_CoCTex, uv).r);
}

#pragma pass BokehSmallKernel
void main() { result = bokeh(12); }

#pragma pass BokehMediumKernel
void main() { result = bokeh(20); }

#pragma pass BokehLargeKernel
void main() { result = bokeh(40); }

#pragma pass BokehVeryLargeKernel
void main() { result = bokeh(70); }

#pragma pass PostFilter
void main() { result = (tap(vec2(-0.5)) + tap(vec2(0.5, -0.5)) + tap(vec2(-0.5, 0.5)) + tap(vec2(0.5))) / 4.0; }

#pragma pass Combine
void main() {
    vec4 sharp = tap(vec2(0.0));
    vec4 blurred = texture(_DepthOfFieldTex, uv);
    float own = smoothstep(0.06, 0.3, abs(signedCoC(texture(_CoCTex, uv).r)));
    vec3 color = mix(sharp.rgb, blurred.rgb, max(own, blurred.a));
#ifdef ENABLE_COLOR_GRADING
    color = graded(color);
#endif
    result = vec4(color, sharp.a);
}

#pragma pass DebugOverlay
// Red in front of the focus, blue behind it.
void main() {
    float coc = signedCoC(texture(_CoCTex, uv).r);
    result = vec4(luminance(tap(vec2(0.0)).rgb) * 0.5 + vec3(max(-coc, 0.0), 0.0, max(coc, 0.0)), 1.0);
}
