#pragma shader "Hidden/Corbelry/Bloom"
#include "Blit.glsl"
#pragma keywords ANTI_FLICKER

// The threshold, where the knee starts, the knee's width, and a quarter over half that width.
uniform vec4 _Filter;
uniform vec3 _Color;
uniform float _Intensity;
uniform sampler2D _SourceTex;

vec3 tap(vec2 offset) { return textureLod(_MainTex, uv + offset * _MainTex_TexelSize.xy, 0.0).rgb; }

vec3 box(float reach) { return (tap(vec2(-reach)) + tap(vec2(reach, -reach)) + tap(vec2(-reach, reach)) + tap(vec2(reach))) / 4.0; }

// Where the chain begins: what of each texel is bright enough to glow, at half the size.
#pragma pass BoxDownPrefilter
vec4 bright(vec2 offset) {
    vec3 color = tap(offset);
    float peak = max(color.r, max(color.g, color.b));
    float soft = clamp(peak - _Filter.y, 0.0, _Filter.z);
    color *= max(soft * soft * _Filter.w, peak - _Filter.x) / max(peak, 0.00001);
#ifdef ANTI_FLICKER
    // One very bright pixel counts for less, or it would flash as it crosses the grid.
    return vec4(color, 1.0) / (1.0 + luminance(color));
#else
    return vec4(color, 1.0);
#endif
}

void main() {
    vec4 sum = bright(vec2(-1.0)) + bright(vec2(1.0, -1.0)) + bright(vec2(-1.0, 1.0)) + bright(vec2(1.0));
    result = vec4(sum.rgb / sum.a, 1.0);
}

// Further down, the texels as they are.
#pragma pass BoxDown
void main() { result = vec4(box(1.0), 1.0); }

#pragma pass BoxUp add
void main() { result = vec4(box(0.5), 0.0); }

#pragma pass BoxUpAntiFlicker add
void main() { result = vec4((tap(vec2(0.0)) + 2.0 * box(0.85)) / 3.0, 0.0); }

// The picture with the glow added, tinted unless the tint is black.
#pragma pass Final
vec3 glow() { return tap(vec2(0.0)) * (_Color == vec3(0.0) ? vec3(1.0) : _Color) * _Intensity; }

void main() { result = texelFetch(_SourceTex, ivec2(uv * vec2(textureSize(_SourceTex, 0))), 0) + vec4(glow(), 0.0); }
