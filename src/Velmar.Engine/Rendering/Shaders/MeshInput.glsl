// A mesh's vertex, and the way from it to the world, with or without bones.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 texCoord;
layout(location = 4) in vec4 joints;
layout(location = 5) in vec4 weights;

uniform mat4 _ViewProjection;

#ifdef SKINNED
uniform mat4 _Bones[60];

mat4 toWorld() {
    mat4 blended = _Bones[int(joints.x)] * weights.x;
    // Armour is rigid, so most vertices are done with one bone. Software GL skips a loop, but would work through a branch.
    for (int slot = 1; slot < (weights.x < 1.0 ? 4 : 1); slot++)
        blended += _Bones[int(joints[slot])] * weights[slot];
    return blended;
}
#else
uniform mat4 _ObjectToWorld;

mat4 toWorld() { return _ObjectToWorld; }
#endif
