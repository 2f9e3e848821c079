// Painted metal. A vertex's U is its gloss, and an alpha below 1 makes it glow.
#include "Mesh.glsl"
#pragma vertex Armour.vert.glsl
#pragma keywords _VERTEX_RIMLIGHT_ON _VERTEX_MATCAP_UV_ON
// Armour's own shadows fall over plates a few pixels wide, where four reads of the map look as nine do.
#define FOUR_SHADOW_TAPS
#include "Lighting.glsl"
#include "MatCap.glsl"
#pragma default _RimColor 0.55 0.7 1 1
#pragma default _RimPower 3
#pragma default _ShieldColor 0 0 0 0
#pragma default _StateColor 0 0 0 0

in vec3 shadowPlace;
in vec3 litColor;
in vec3 shadedColor;
in float edge;
in float sheen;
#ifdef _VERTEX_MATCAP_UV_ON
in vec2 matCapPlace;
#endif

uniform vec4 _RimColor;
uniform float _RimPower;
uniform vec4 _ShieldColor;

uniform vec4 _StateColor;
uniform float _StateOffset;
uniform float _StateFraction;
uniform float _StateWaveAmount;
uniform float _StateAnimationSpeed;

// A status effect: bands of its colour that climb the body.
vec3 statusGlow() {
    if (_StateColor.a == 0.0)
        return vec3(0.0);
    float wave = sin((worldPosition.y + _StateOffset) * _StateFraction * _StateWaveAmount * 6.0 - _StateAnimationSpeed * 12.0);
    return _StateColor.rgb * _StateColor.a * (0.25 + 0.45 * max(wave, 0.0) + edge);
}

// The lit colour, and in W how far the surface turns away from the eye.
vec4 armour() {
    vec3 color = mix(litColor, shadedColor, shadowOverPlace(shadowPlace, 0.5));
#ifdef _VERTEX_MATCAP_UV_ON
    color += sheen * matCapAt(matCapPlace);
#else
    color += sheen * matCap(worldNormal);
#endif
#ifndef _VERTEX_RIMLIGHT_ON
    color += paint.a * _RimColor.rgb * _RimColor.a * 0.45 * pow(edge, _RimPower) * (worldNormal.y * 0.4 + 0.6);
#endif
    return vec4(color + statusGlow(), edge);
}
