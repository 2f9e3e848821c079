// The air between the camera and far things: it begins at _HazeRange.x, and has its full strength, the colour's alpha, at y.
#pragma default _HazeColor 0 0 0 0
#pragma default _HazeRange 0 1000

uniform vec4 _HazeColor;
uniform vec2 _HazeRange;

vec3 hazed(vec3 color) {
    float share = clamp((distance(worldPosition, _CameraPosition) - _HazeRange.x) / (_HazeRange.y - _HazeRange.x), 0.0, 1.0);
    return mix(color, _HazeColor.rgb, _HazeColor.a * share * (2.0 - share));
}
