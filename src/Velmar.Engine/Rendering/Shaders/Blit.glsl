// What every image effect starts from.
in vec2 uv;
out vec4 result;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;

float luminance(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }
