// A mesh's vertex, and the ways from it to the world and on to the screen.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 texCoord;
layout(location = 4) in vec2 texCoord2;

uniform mat4 _ObjectToWorld;
uniform mat4 _ViewProjection;
