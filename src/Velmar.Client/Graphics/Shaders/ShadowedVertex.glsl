#include "MeshVertex.glsl"
// A mesh's vertex, with where it falls in the shadow map and the way that its normal points there. Both are linear in
// what the rasteriser interpolates, so they reach each pixel exactly, and the pixels need not each turn their point
// into the light's view.

uniform mat4 _gWorldToShadow;

out vec3 shadowPlace;
out vec3 shadowNormal;

void placeShadowed() {
    placeMesh();
    shadowPlace = (_gWorldToShadow * vec4(worldPosition, 1.0)).xyz * 0.5 + 0.5;
    shadowNormal = mat3(_gWorldToShadow) * worldNormal * 0.5;
}
