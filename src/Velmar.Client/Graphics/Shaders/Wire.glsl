#pragma shader "Velmar/Effect/Wire"
// A twisted cable. _MainTex_ST.z is its length, so that the twist is as tight on a long wire as on a short one.
#include "Mesh.glsl"

uniform vec4 _MainTex_ST;

#pragma pass Cable two-sided
void main() {
    float along = (uv.x - _MainTex_ST.z) * max(_MainTex_ST.z, 1.0);
    float curve = sin(uv.y * 3.14159);
    result = vec4(paint.rgb * (0.35 + 0.75 * curve) * (0.8 + 0.2 * sin((along * 2.0 + uv.y) * 6.28318)), 1.0);
}
