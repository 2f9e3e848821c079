#include "MeshInput.glsl"
// A mesh's vertex, with where it falls in the shadow map and the way that its normal points there. Both are linear in
// what the rasteriser interpolates, so they reach each pixel exactly, and the pixels need not each turn their point
// into the light's view.

uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform mat4 _gWorldToShadow;

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 paint;
out vec2 uv;
out vec3 shadowPlace;
out vec3 shadowNormal;

void main() {
    mat4 model = _ObjectToWorld;
    worldPosition = (model * vec4(position, 1.0)).xyz;
    worldNormal = mat3(model) * normal;
    paint = color * _Color;
    uv = texCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    shadowPlace = (_gWorldToShadow * vec4(worldPosition, 1.0)).xyz * 0.5 + 0.5;
    shadowNormal = mat3(_gWorldToShadow) * worldNormal * 0.5;
    gl_Position = _ViewProjection * vec4(worldPosition, 1.0);
}
