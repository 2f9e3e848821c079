#pragma shader "Velmar/ARV/High"
// Armour that can show a break: it darkens, its edges burn, and lines run over it.
#include "Armour.glsl"

uniform float _Edge;
uniform float _RimIntensity;
uniform float _OffsetY;
uniform float _Fraction;
uniform float _WaveAmount;
uniform float _AnimationSpeed;

#pragma pass Armour
void main() {
    vec4 lit = armour();
    float wave = sin((worldPosition.y + _OffsetY) * _WaveAmount * 0.5 + _Time * _AnimationSpeed * 0.4);
    float lines = smoothstep(0.7 - _Fraction, 1.0, wave) * _Edge * 0.1;
    float burn = _ShieldColor.a * 2.5 + _RimIntensity * lit.w * lit.w * 1.5 + lines;
    result = vec4(lit.rgb * (1.0 - min(_ShieldColor.a * 2.0, 0.6)) + _ShieldColor.rgb * burn, 1.0);
}
