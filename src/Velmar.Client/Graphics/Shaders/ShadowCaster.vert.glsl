#include "MeshInput.glsl"

void main() { gl_Position = _ViewProjection * (_ObjectToWorld * vec4(position, 1.0)); }
