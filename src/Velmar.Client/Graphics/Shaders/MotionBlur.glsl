#pragma shader "Hidden/Corbelry/MotionBlur"
// Velocities are in pixels of the full picture, and no longer than _MaxBlurRadius.
#include "Blit.glsl"

uniform float _MaxBlurRadius;
uniform float _RcpMaxBlurRadius;

vec2 tap(vec2 offset) { return texture(_MainTex, uv + offset * _MainTex_TexelSize.xy).xy; }

vec2 longer(vec2 a, vec2 b) { return dot(a, a) > dot(b, b) ? a : b; }

vec2 unpacked(vec2 stored) { return (stored * 2.0 - 1.0) * _MaxBlurRadius; }

#pragma pass VelocitySetup
uniform sampler2D _CameraMotionVectorsTexture;
uniform vec2 _VelocityScale;

void main() {
    vec2 velocity = texture(_CameraMotionVectorsTexture, uv).xy * _VelocityScale * 0.5 * _RcpMaxBlurRadius;
    result = vec4(velocity / max(1.0, length(velocity)) * 0.5 + 0.5, 0.0, 1.0);
}

#pragma pass TileMax1
void main() {
    vec2 low = longer(unpacked(tap(vec2(-0.5))), unpacked(tap(vec2(0.5, -0.5))));
    result = vec4(longer(low, longer(unpacked(tap(vec2(-0.5, 0.5))), unpacked(tap(vec2(0.5))))), 0.0, 1.0);
}

#pragma pass TileMax2
void main() { result = vec4(longer(longer(tap(vec2(-0.5)), tap(vec2(0.5, -0.5))), longer(tap(vec2(-0.5, 0.5)), tap(vec2(0.5)))), 0.0, 1.0); }

#pragma pass TileMaxV
uniform vec2 _TileMaxOffs;
uniform int _TileMaxLoop;

void main() {
    vec2 longest = vec2(0.0);
    for (int index = 0; index < _TileMaxLoop * _TileMaxLoop; index++)
        longest = longer(longest, tap(_TileMaxOffs + vec2(index % _TileMaxLoop, index / _TileMaxLoop)));
    result = vec4(longest, 0.0, 1.0);
}

#pragma pass NeighborMax
void main() {
    vec2 longest = vec2(0.0);
    for (int index = 0; index < 9; index++)
        longest = longer(longest, tap(vec2(index % 3 - 1, index / 3 - 1)));
    result = vec4(longest, 0.0, 1.0);
}

#pragma pass Reconstruction
uniform sampler2D _VelocityTex;
uniform sampler2D _NeighborMaxTex;
uniform int _LoopCount;

// Gathers along the fastest motion nearby; a sample counts if it, or this pixel, moves far enough to reach the other.
void main() {
    vec2 dominant = texture(_NeighborMaxTex, uv).xy;
    vec4 centre = texture(_MainTex, uv);
    vec4 sum = vec4(centre.rgb, 1.0);
    if (length(dominant) > 1.0) {
        float own = length(unpacked(texture(_VelocityTex, uv).xy));
        float jitter = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
        for (int index = 0; index < _LoopCount * 2; index++) {
            vec2 offset = dominant * ((float(index) + jitter) / float(_LoopCount) - 1.0);
            vec2 at = uv + offset * _MainTex_TexelSize.xy;
            float reach = max(own, length(unpacked(textureLod(_VelocityTex, at, 0.0).xy)));
            sum += vec4(textureLod(_MainTex, at, 0.0).rgb, 1.0) * clamp(reach - length(offset) + 0.5, 0.0, 1.0);
        }
    }
    result = vec4(sum.rgb / sum.a, centre.a);
}
