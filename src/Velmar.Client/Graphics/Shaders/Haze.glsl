// The air between the camera and far things: it begins at _HazeRange.x, and has its full strength, the colour's alpha, at y.
#pragma default _HazeColor 0 0 0 0
#pragma default _HazeRange 0 1000

uniform vec4 _HazeColor;
uniform vec2 _HazeRange;

// How much of a point's colour the haze takes.
float hazeAt(vec3 position) {
    float share = clamp((distance(position, _CameraPosition) - _HazeRange.x) / (_HazeRange.y - _HazeRange.x), 0.0, 1.0);
    return _HazeColor.a * share * (2.0 - share);
}

vec3 hazed(vec3 color) { return mix(color, _HazeColor.rgb, hazeAt(worldPosition)); }
