// The key light, its shadow, the soft light around it, and the stage's tint.
#pragma keywords _GAUSS_TYPE_3X3

uniform vec3 _LightDirection;
uniform vec3 _LightColor;
uniform vec3 _SkyColor;
uniform vec3 _GroundColor;
uniform vec3 _gEnvironmentColor;
uniform float _gEnvironmentBlend;

uniform float _ReceivesShadows;
uniform sampler2D _gShadowMapTexture;
uniform mat4 _gWorldToShadow;
uniform vec4 _gShadowTexScale;
uniform vec4 _gShadowParams;
uniform float _gShadowBlurDistance;
uniform float _gShadowBlurWeight[9];

vec3 ambient(vec3 normal) { return mix(_GroundColor, _SkyColor, normal.y * 0.5 + 0.5); }

vec3 tinted(vec3 color) { return color * mix(vec3(1.0), _gEnvironmentColor, _gEnvironmentBlend); }

// How much of the key light reaches a point. The map holds distance as a share of its own width plus height.
float lightReaching(vec3 position, float extraBias) {
    vec3 place = (_gWorldToShadow * vec4(position, 1.0)).xyz * 0.5 + 0.5;
    if (_ReceivesShadows * _gShadowTexScale.x == 0.0 || any(greaterThan(abs(place.xy - 0.5), vec2(0.5))))
        return 1.0;
    float range = _gShadowTexScale.x + _gShadowTexScale.y;
    float depth = min((place.z * _gShadowTexScale.z - _gShadowParams.y - extraBias) / range - 1.0 / 255.0, 0.99);
#ifdef _GAUSS_TYPE_3X3
    vec2 spread = _gShadowParams.w * _gShadowTexScale.w + 0.25 * _gShadowBlurDistance / _gShadowTexScale.xy;
    float shadow = 0.0;
    for (int tap = 0; tap < 9; tap++) {
        vec2 offset = vec2(tap % 3 - 1, tap / 3 - 1) * spread;
        shadow += _gShadowBlurWeight[tap] * step(textureLod(_gShadowMapTexture, place.xy + offset, 0.0).r, depth);
    }
#else
    float shadow = step(textureLod(_gShadowMapTexture, place.xy, 0.0).r, depth);
#endif
    return 1.0 - shadow * _gShadowParams.z;
}
