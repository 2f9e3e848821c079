#pragma shader "Velmar/ARV/Middle"
// Whole armour. As a break wears off it is still flushed with the shield colour, but has no lines.
#include "Armour.glsl"

#pragma pass Armour
void main() { result = vec4(armour().rgb + _ShieldColor.rgb * _ShieldColor.a, 1.0); }
