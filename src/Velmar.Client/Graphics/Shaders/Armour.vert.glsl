#include "ShadowedVertex.glsl"
#include "Light.glsl"
// Armour's vertex. A plate is flat, so what hangs on its way alone is the same all over it and is worked out here for its
// corners: the normal at unit length, the soft and fill lights, how squarely it meets the key light, and the point of the
// shadow map to look up, a little out along the normal. What hangs on the way to the eye as well changes little across
// a plate a few pixels wide, and is worked out here too: how far it turns from the eye, the cosine of its glint, and the
// sky that it reflects; with their switches on, the rim and the place in the reflection picture.

uniform vec4 _AssistanceLightDir[3];
uniform vec4 _AssistanceLightColor[3];
uniform vec3 _CameraPosition;
uniform vec4 _RimColor;
uniform float _RimPower;
uniform mat4 _View;

// The light around and the fill lights, and the share of the key light that the way the plate faces lets in.
out vec3 softLight;
out float keyFacing;
out float edge;
out float glintCosine;
out vec3 skyReflected;
#ifdef _VERTEX_RIMLIGHT_ON
out vec3 rimLight;
#endif
#ifdef _VERTEX_MATCAP_UV_ON
out vec2 matCapPlace;
#endif

void main() {
    placeShadowed();
    vec3 normal = normalize(worldNormal);
    shadowPlace += shadowNormal * (0.35 / length(worldNormal));
    worldNormal = normal;
    softLight = ambient(normal);
    for (int index = 0; index < 3; index++)
        softLight += _AssistanceLightColor[index].rgb * max(dot(normal, _AssistanceLightDir[index].xyz), 0.0);
    keyFacing = smoothstep(-0.15, 0.9, dot(normal, _LightDirection));
    vec3 toEye = normalize(_CameraPosition - worldPosition);
    edge = 1.0 - max(dot(normal, toEye), 0.0);
    glintCosine = max(dot(normal, normalize(_LightDirection + toEye)), 0.0);
    skyReflected = ambient(reflect(-toEye, normal));
#ifdef _VERTEX_RIMLIGHT_ON
    rimLight = _RimColor.rgb * _RimColor.a * 0.45 * pow(edge, _RimPower) * (normal.y * 0.4 + 0.6);
#endif
#ifdef _VERTEX_MATCAP_UV_ON
    matCapPlace = (mat3(_View) * normal).xy * 0.49 + 0.5;
#endif
}
