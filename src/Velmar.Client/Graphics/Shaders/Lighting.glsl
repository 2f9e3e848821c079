// The key light, its shadow, the soft light around it, and the stage's tint. A shader that defines FOUR_SHADOW_TAPS
// before it includes this softens its shadows with four reads of the map in place of nine.
#pragma keywords _GAUSS_TYPE_3X3 _RECEIVE_SHADOWS_OFF

#include "Light.glsl"

uniform float _ReceivesShadows;
uniform sampler2DShadow _gShadowMapTexture;
uniform mat4 _gWorldToShadow;
uniform vec4 _gShadowTexScale;
uniform vec4 _gShadowParams;
uniform float _gShadowBlurDistance;
uniform float _gShadowBlurWeight[9];

float covered(vec2 place, float depth) { return 1.0 - textureLod(_gShadowMapTexture, vec3(place, depth), 0.0); }

vec3 weightsOfRow(int row) { return vec3(_gShadowBlurWeight[row * 3], _gShadowBlurWeight[row * 3 + 1], _gShadowBlurWeight[row * 3 + 2]); }

// How much of a point the map shadows, from 0 to 1, given where it falls in the map, whose depth runs from the light to
// its far clip. A point is lit unless it lies the bias behind what the light sees: the given one, the extra one, and a
// share of the map's width plus height.
float shadowOverPlace(vec3 place, float extraBias) {
#ifdef _RECEIVE_SHADOWS_OFF
    return 0.0;
#else
    if (_ReceivesShadows * _gShadowTexScale.x == 0.0 || any(greaterThan(abs(place.xy - 0.5), vec2(0.5))))
        return 0.0;
    float range = _gShadowTexScale.x + _gShadowTexScale.y;
    float depth = place.z - (_gShadowParams.y + extraBias + range / 255.0) / _gShadowTexScale.z;
#if defined(_GAUSS_TYPE_3X3) && defined(FOUR_SHADOW_TAPS)
    // Four taps, as soft as the nine below (their weights spread as far): software GL reads every tap for every pixel,
    // and on small surfaces the finer steps of nine are not seen.
    vec2 spread = (_gShadowParams.w * _gShadowTexScale.w + 0.25 * _gShadowBlurDistance / _gShadowTexScale.xy) * 0.7071;
    float shadow = 0.25 * (covered(place.xy - spread, depth) + covered(place.xy + spread, depth)
        + covered(place.xy + vec2(spread.x, -spread.y), depth) + covered(place.xy + vec2(-spread.x, spread.y), depth));
#elif defined(_GAUSS_TYPE_3X3)
    vec2 spread = _gShadowParams.w * _gShadowTexScale.w + 0.25 * _gShadowBlurDistance / _gShadowTexScale.xy;
    #define TAP(x, y) covered(place.xy + vec2(x, y) * spread, depth)
    // Most points are wholly in or out of shadow, which three taps around them tell.
    vec3 outer = vec3(TAP(-1, -1), TAP(1, -1), TAP(0, 1));
    float shadow = outer.x;
    if (outer != outer.yzx)
        shadow = dot(vec3(outer.x, TAP(0, -1), outer.y), weightsOfRow(0))
            + dot(vec3(TAP(-1, 0), TAP(0, 0), TAP(1, 0)), weightsOfRow(1))
            + dot(vec3(TAP(-1, 1), outer.z, TAP(1, 1)), weightsOfRow(2));
#else
    float shadow = covered(place.xy, depth);
#endif
    return shadow;
#endif
}

// How much of the key light reaches a point: a shadow takes the threshold's share of it.
float lightReachingPlace(vec3 place, float extraBias) { return 1.0 - shadowOverPlace(place, extraBias) * _gShadowParams.z; }

float lightReaching(vec3 position, float extraBias) {
    return lightReachingPlace((_gWorldToShadow * vec4(position, 1.0)).xyz * 0.5 + 0.5, extraBias);
}
