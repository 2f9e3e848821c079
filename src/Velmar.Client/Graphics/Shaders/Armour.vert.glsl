#include "ShadowedVertex.glsl"
#include "Light.glsl"
// Armour's vertex. A plate is flat, so what hangs on its way alone is the same all over it, and what hangs on the way
// to the eye as well changes little across a plate a few pixels wide: the whole of its light is worked out here for its
// corners, once where the key light reaches it and once where the shadow map shadows it wholly. A pixel only reads how
// far it lies in shadow, and blends between the two. The point of the map to look up lies a little out along the normal;
// with its switches off, the rim and the place in the reflection picture are left to the pixels.

uniform vec4 _AssistanceLightDir[3];
uniform vec4 _AssistanceLightColor[3];
uniform vec3 _CameraPosition;
uniform vec4 _RimColor;
uniform float _RimPower;
uniform mat4 _View;
uniform vec4 _gShadowParams;

// The colour where the key light reaches, and where a shadow takes its share of that light.
out vec3 litColor;
out vec3 shadedColor;
// How far it turns from the eye, and how much of the reflection picture it shows.
out float edge;
out float sheen;
#ifdef _VERTEX_MATCAP_UV_ON
out vec2 matCapPlace;
#endif

// Sunlight that meets a pale paint square-on carries it past white, where the picture's glow takes it, and a white
// plane shows no shape. The paint's lit colour rolls off instead, its brightest channel towards a ceiling under the
// glow's threshold and the others with it, so that the hue and the shading stay. Glints, reflections and the rim
// still come on top: they are meant to shine.
vec3 rollOff(vec3 color) {
    const float knee = 0.7;
    const float ceiling = 0.86;
    float peak = max(color.r, max(color.g, color.b));
    if (peak <= knee)
        return color;
    float rolled = knee + (ceiling - knee) * (1.0 - exp(-(peak - knee) / (ceiling - knee)));
    return color * (rolled / peak);
}

void main() {
    placeShadowed();
    vec3 normal = normalize(worldNormal);
    shadowPlace += shadowNormal * (0.35 / length(worldNormal));
    worldNormal = normal;
    vec3 softLight = ambient(normal);
    for (int index = 0; index < 3; index++)
        softLight += _AssistanceLightColor[index].rgb * max(dot(normal, _AssistanceLightDir[index].xyz), 0.0);
    vec3 toEye = normalize(_CameraPosition - worldPosition);
    edge = 1.0 - max(dot(normal, toEye), 0.0);
    float gloss = uv.x;
    sheen = gloss * paint.a;
    // The glint is the half-way cosine to the 28th power, in products: 16 + 8 + 4.
    float glint = max(dot(normal, normalize(_LightDirection + toEye)), 0.0);
    float glint4 = glint * glint * glint * glint;
    float glint8 = glint4 * glint4;
    float glinting = gloss * 0.32 * glint8 * glint8 * glint8 * glint4;
    // A little light from the camera keeps the side that faces the player readable.
    vec3 lightAround = softLight + 0.2 * (1.0 - edge);
    vec3 shine = gloss * (0.08 + 0.4 * edge * edge) * ambient(reflect(-toEye, normal));
#ifdef _VERTEX_RIMLIGHT_ON
    shine += _RimColor.rgb * _RimColor.a * 0.45 * pow(edge, _RimPower) * (normal.y * 0.4 + 0.6);
#endif
    vec3 key = _LightColor * smoothstep(-0.15, 0.9, dot(normal, _LightDirection));
    vec3 keyShaded = key * (1.0 - _gShadowParams.z);
    litColor = mix(paint.rgb * 1.6, rollOff(paint.rgb * (lightAround + key * 0.8)) + key * glinting + shine, paint.a);
    shadedColor = mix(
        paint.rgb * 1.6,
        rollOff(paint.rgb * (lightAround + keyShaded * 0.8)) + keyShaded * glinting + shine,
        paint.a
    );
#ifdef _VERTEX_MATCAP_UV_ON
    matCapPlace = (mat3(_View) * normal).xy * 0.49 + 0.5;
#endif
}
