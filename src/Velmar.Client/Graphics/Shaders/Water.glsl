#pragma shader "Velmar/Water"
// Rippling water, which mirrors the world if an OceanReflection has drawn it, and otherwise the sky's colour.
#pragma queue 2200
#include "Mesh.glsl"
#include "Lighting.glsl"
#include "Haze.glsl"
#pragma keywords G_REFLECT_ENABLE _REFLECTION_OFF

uniform sampler2D _gReflectionTex;
uniform vec2 _ViewSize;

#pragma pass Water
void main() {
    vec2 place = worldPosition.xz;
    vec2 ripple = sin(place.yx * vec2(0.9, 0.5) + _Time * 1.3 + 2.0 * sin(place * 0.21 + _Time * 0.4));
    vec3 normal = normalize(vec3(ripple.x * 0.04, 1.0, ripple.y * 0.04));
    vec3 toEye = normalize(_CameraPosition - worldPosition);
    float haze = hazeAt(worldPosition);
#if defined(G_REFLECT_ENABLE) && !defined(_REFLECTION_OFF)
    // The mirrored world was drawn from the mirrored eye, through all the haze that its light crosses on the way:
    // hazed again here, the towers and the sky in it faded into one pale sheen.
    vec3 mirrored = texture(_gReflectionTex, gl_FragCoord.xy / _ViewSize + ripple * 0.004).rgb;
#else
    vec3 mirrored = mix(_SkyColor * 1.4, _HazeColor.rgb, haze);
#endif
    float grazing = 1.0 - max(dot(normal, toEye), 0.0);
    vec3 own = mix(paint.rgb * (0.6 + 0.4 * lightReaching(worldPosition, 0.0)), _HazeColor.rgb, haze);
    vec3 color = mix(own, mirrored, 0.25 + 0.6 * grazing * grazing);
    color += (1.0 - haze) * _LightColor * 0.6 * pow(max(dot(normal, normalize(_LightDirection + toEye)), 0.0), 300.0);
    result = vec4(tinted(color), 1.0);
}
