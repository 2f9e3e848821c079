#pragma shader "Velmar/Sky"
// A dome of vertex colours with a sun in it. It is drawn after the other opaque things, so only what shows is shaded.
#pragma queue 2900
#include "Mesh.glsl"
#pragma default _SunDirection 0 1 0
#pragma default _SunColor 0 0 0 0

uniform vec3 _SunDirection;
// The alpha is the brightness of the disc; the glow around it is always there.
uniform vec4 _SunColor;
uniform vec3 _gEnvironmentColor;
uniform float _gEnvironmentBlend;

#pragma pass Sky
void main() {
    float away = 1.0 - dot(normalize(worldPosition - _CameraPosition), _SunDirection);
    float sun = 0.55 / (1.0 + away * 90.0) + _SunColor.a * smoothstep(0.0007, 0.0005, away);
    // Half a step of noise hides the bands of so slow a gradient.
    float dither = (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0;
    result = vec4((paint.rgb + _SunColor.rgb * sun) * mix(vec3(1.0), _gEnvironmentColor, _gEnvironmentBlend) + dither, 1.0);
}
