#include "MeshInput.glsl"

uniform mat4 _View;
uniform mat4 _Projection;
out float depth;

void main() {
    vec4 world = _ObjectToWorld * vec4(position, 1.0);
    // Eight bits cannot span the camera's whole range, so they span the map's width plus its height.
    depth = -(_View * world).z / (2.0 / _Projection[0][0] + 2.0 / _Projection[1][1]);
    gl_Position = _ViewProjection * world;
}
