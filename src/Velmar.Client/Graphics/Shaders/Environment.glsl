#pragma shader "Velmar/Environment"
// Ground and props, in vertex colours; an alpha below 1 glows. With _SEAMS, _Grid rules the ground into plates: their
// size, and the seams' strength. Software GL works out both ways of a branch for every pixel, so a ground without seams
// leaves the keyword off rather than its strength at 0.
#pragma queue 2100
#include "Mesh.glsl"
#pragma vertex Environment.vert.glsl
#pragma keywords _SEAMS
// The units' shadows on the ground are soft, and their edges as smooth with four reads of the map as with nine, which
// cost the ground's pixels near the units most of their time.
#define FOUR_SHADOW_TAPS
#include "Lighting.glsl"
#include "Haze.glsl"
#pragma default _Grid 1 0

uniform vec2 _Grid;

#pragma pass Lit
in vec3 shadowPlace;
in vec3 unlit;
in vec3 around;
in vec3 keyed;
in vec2 gridPlace;

float seams() {
#ifndef _SEAMS
    return 0.0;
#else
    vec2 pixel = fwidth(gridPlace);
    vec2 cover = 1.0 - clamp((abs(fract(gridPlace) - 0.5) - 0.004) / pixel, 0.0, 1.0);
    // Seams that crowd together in the distance would only flicker.
    cover *= clamp(1.0 - pixel * 6.0, 0.0, 1.0);
    return max(cover.x, cover.y) * _Grid.y;
#endif
}

void main() { result = vec4(unlit + (1.0 + seams()) * (around + keyed * lightReachingPlace(shadowPlace, 0.0)), 1.0); }
