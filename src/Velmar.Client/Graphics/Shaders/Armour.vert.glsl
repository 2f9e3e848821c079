#include "ShadowedVertex.glsl"
// Armour's vertex, with the terms that change little across a plate worked out here for its corners: the fill lights,
// and with their switches on, the rim and the place in the reflection picture.

uniform vec4 _AssistanceLightDir[3];
uniform vec4 _AssistanceLightColor[3];
uniform vec3 _CameraPosition;
uniform vec4 _RimColor;
uniform float _RimPower;
uniform mat4 _View;

out vec3 fillLight;
#ifdef _VERTEX_RIMLIGHT_ON
out vec3 rimLight;
#endif
#ifdef _VERTEX_MATCAP_UV_ON
out vec2 matCapPlace;
#endif

void main() {
    placeShadowed();
    vec3 normal = normalize(worldNormal);
    fillLight = vec3(0.0);
    for (int index = 0; index < 3; index++)
        fillLight += _AssistanceLightColor[index].rgb * max(dot(normal, _AssistanceLightDir[index].xyz), 0.0);
#ifdef _VERTEX_RIMLIGHT_ON
    float edge = 1.0 - max(dot(normal, normalize(_CameraPosition - worldPosition)), 0.0);
    rimLight = _RimColor.rgb * _RimColor.a * 0.45 * pow(edge, _RimPower) * (normal.y * 0.4 + 0.6);
#endif
#ifdef _VERTEX_MATCAP_UV_ON
    matCapPlace = (mat3(_View) * normal).xy * 0.49 + 0.5;
#endif
}
