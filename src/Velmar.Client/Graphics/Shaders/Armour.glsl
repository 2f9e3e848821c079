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
in vec3 softLight;
in float keyFacing;
in float edge;
in float glintCosine;
in vec3 skyReflected;
#ifdef _VERTEX_RIMLIGHT_ON
in vec3 rimLight;
#endif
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

// The lit colour, and in W how far the surface turns away from the eye.
vec4 armour() {
    // The vertex stage gives the normal at unit length, and the plate is flat, so it stays so here.
    vec3 normal = worldNormal;
    float gloss = uv.x;

    float lit = keyFacing > 0.0 ? lightReachingPlace(shadowPlace, 0.5) : 0.0;
    vec3 key = _LightColor * (lit * keyFacing);
    // A little light from the camera keeps the side that faces the player readable.
    vec3 light = softLight + key * 0.8 + 0.2 * (1.0 - edge);

    vec3 color = rollOff(paint.rgb * light);
    // The glint is the half-way cosine to the 28th power, in products: 16 + 8 + 4.
    float glint = glintCosine;
    float glint4 = glint * glint * glint * glint;
    float glint8 = glint4 * glint4;
    color += key * gloss * 0.32 * glint8 * glint8 * glint8 * glint4;
#ifdef _VERTEX_MATCAP_UV_ON
    vec3 reflected = matCapAt(matCapPlace);
#else
    vec3 reflected = matCap(normal);
#endif
    color += gloss * (0.08 + 0.4 * edge * edge) * skyReflected + gloss * reflected;
#ifdef _VERTEX_RIMLIGHT_ON
    color += rimLight;
#else
    color += _RimColor.rgb * _RimColor.a * 0.45 * pow(edge, _RimPower) * (normal.y * 0.4 + 0.6);
#endif
    return vec4(mix(paint.rgb * 1.6, color, paint.a) + statusGlow(), edge);
}
