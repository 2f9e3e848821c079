// A quad over the whole target whose corners carry the rays to the far plane's corners.
uniform mat4 _FrustumCornersWS;
out vec2 uv;
out vec3 ray;

void main() {
    const int corners[4] = int[](3, 2, 0, 1);
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    ray = _FrustumCornersWS[corners[gl_VertexID]].xyz;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
