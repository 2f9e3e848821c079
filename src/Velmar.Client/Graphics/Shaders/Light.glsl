// The key light's way and colour, the soft light around it, and the stage's tint: what either stage of a shader may use.

uniform vec3 _LightDirection;
uniform vec3 _LightColor;
uniform vec3 _SkyColor;
uniform vec3 _GroundColor;
uniform vec3 _gEnvironmentColor;
uniform float _gEnvironmentBlend;

vec3 ambient(vec3 normal) { return mix(_GroundColor, _SkyColor, normal.y * 0.5 + 0.5); }

vec3 tinted(vec3 color) { return color * mix(vec3(1.0), _gEnvironmentColor, _gEnvironmentBlend); }
