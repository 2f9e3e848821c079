#pragma shader "Velmar/ARV/High"
// Armour that can show a break: it darkens, its edges burn, and lines run over it. With _Whole, armour as a break wears
// off: still flushed with the shield colour, but with no lines.
#include "Armour.glsl"

uniform float _Edge;
uniform float _RimIntensity;
uniform float _OffsetY;
uniform float _Fraction;
uniform float _WaveAmount;
uniform float _AnimationSpeed;
uniform float _Whole;

#pragma pass Armour
void main() {
    vec4 lit = armour();
    float wave = sin((worldPosition.y + _OffsetY) * _WaveAmount * 0.5 + _Time * _AnimationSpeed * 0.4);
    float lines = smoothstep(0.7 - _Fraction, 1.0, wave) * _Edge * 0.04;
    // The break tints the plates and burns their edges and the running lines, but under that tint each plate keeps
    // its own light and shade: a flat wash would hide the very plates that are broken.
    float burn = _ShieldColor.a * 0.8 + _RimIntensity * lit.w * lit.w * 1.5 + lines;
    vec3 broken = lit.rgb * (1.0 - min(_ShieldColor.a * 1.2, 0.3)) + _ShieldColor.rgb * burn;
    // Chosen, not branched on: software GL shades both ways of a branch for every pixel all the same.
    result = vec4(_Whole == 0.0 ? broken : lit.rgb + _ShieldColor.rgb * _ShieldColor.a, 1.0);
}
