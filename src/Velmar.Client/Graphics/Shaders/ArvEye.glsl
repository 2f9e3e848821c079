#pragma shader "Velmar/ARV/Eye"
// A lamp: _Intensity brightens it, and _Weights burns it out towards white.
// Drawn after all the armour, not beside each machine's: the driver then changes programs once for all the lamps, and
// not twice for every machine.
#pragma queue 2001
#include "Mesh.glsl"
#pragma default _Intensity 1
#pragma default _Weights 0

uniform float _Intensity;
uniform float _Weights;
uniform float _gEyeGlowIntensity;

#pragma pass Glow
void main() {
    float facing = max(dot(normalize(worldNormal), normalize(_CameraPosition - worldPosition)), 0.0);
    vec3 color = mix(paint.rgb, vec3(1.0), clamp(_Weights + 0.3 * facing * facing, 0.0, 1.0));
    result = vec4(color * _Intensity * (1.25 + _gEyeGlowIntensity), 1.0);
}
