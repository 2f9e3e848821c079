#pragma shader "Velmar/Effect/Lightning"
// A white core in a coloured glow. Each cell of the sheet that _MainTex_ST picks flickers in a way of its own.
#pragma queue 3100
#include "Mesh.glsl"

uniform vec4 _MainTex_ST;

#pragma pass Glow add two-sided
void main() {
    vec2 inCell = (uv - _MainTex_ST.zw) / _MainTex_ST.xy;
    float across = 1.0 - abs(inCell.y * 2.0 - 1.0);
    float flicker = 0.75 + 0.25 * sin(inCell.x * 25.0 + dot(_MainTex_ST.zw, vec2(913.0, 377.0)));
    result = vec4((paint.rgb * across * across + smoothstep(0.7, 0.95, across)) * flicker * paint.a, 0.0);
}
