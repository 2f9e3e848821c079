#include "MeshVertex.glsl"

void main() {
    placeMesh();
}
