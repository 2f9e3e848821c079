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

#pragma pass BoxDown
void main() { result = vec4(box(1.0), 1.0); }

#pragma pass BoxUp add
void main() { result = vec4(box(0.5), 0.0); }

#pragma pass BoxUpAntiFlicker add
void main() { result = vec4((tap(vec2(0.0)) + 2.0 * box(0.85)) / 3.0, 0.0); }

#pragma common
vec3 glow() { return tap(vec2(0.0)) * (_Color == vec3(0.0) ? vec3(1.0) : _Color) * _Intensity; }

#pragma pass Final
void main() { result = texelFetch(_SourceTex, ivec2(uv * vec2(textureSize(_SourceTex, 0))), 0) + vec4(glow(), 0.0); }

// The glow added over the picture where it lies, in tiles, of which those that no glow reaches are left out.
#pragma vertex BlitTiles.vert.glsl
#pragma pass Combine add
void main() { result = vec4(glow(), 0.0); }

// On the coarsest level, where any glow may reach: the brightest of the texels two around, which is as far as the glow
// spreads on its way back up the chain.
#pragma vertex Blit.vert.glsl
#pragma pass Reach
void main() {
    ivec2 last = textureSize(_MainTex, 0) - 1;
    ivec2 at = ivec2(uv * vec2(last + 1));
    float brightest = 0.0;
    for (int y = -2; y <= 2; y++)
        for (int x = -2; x <= 2; x++) {
            vec3 color = texelFetch(_MainTex, clamp(at + ivec2(x, y), ivec2(0), last), 0).rgb;
            brightest = max(brightest, max(color.r, max(color.g, color.b)));
        }
    result = vec4(brightest, 0.0, 0.0, 1.0);
}
