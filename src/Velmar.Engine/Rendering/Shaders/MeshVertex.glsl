#include "MeshInput.glsl"

// The texture's scale in xy, and its offset in zw.
uniform vec4 _MainTex_ST;
uniform vec4 _Color;

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 paint;
out vec2 uv;

// Puts a mesh's vertex in the world and on the screen, with its colour and texture place.
void placeMesh() {
    mat4 model = _ObjectToWorld;
    worldPosition = (model * vec4(position, 1.0)).xyz;
    worldNormal = mat3(model) * normal;
    paint = color * _Color;
    uv = texCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = _ViewProjection * vec4(worldPosition, 1.0);
}
