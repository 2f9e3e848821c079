// What every shader of a mesh starts from.
#pragma vertex Mesh.vert.glsl
#pragma default _Color 1 1 1 1
#pragma default _MainTex_ST 1 1 0 0

in vec3 worldPosition;
in vec3 worldNormal;
in vec4 paint;
in vec2 uv;
out vec4 result;

uniform sampler2D _MainTex;
uniform vec3 _CameraPosition;
uniform float _Time;

// The vertex colour, the material's and the texture together, multiplied by their alpha.
vec4 surface() { return texture(_MainTex, uv) * vec4(paint.rgb * paint.a, paint.a); }
