#pragma shader "Velmar/Environment"
// Ground and props, in vertex colours; an alpha below 1 glows. _Grid rules the ground into plates: their size, and the seams' strength.
#pragma queue 2100
#include "Mesh.glsl"
#pragma vertex Shadowed.vert.glsl
#include "Lighting.glsl"
#include "Haze.glsl"
#pragma default _Grid 1 0

uniform vec2 _Grid;

#pragma pass Lit
in vec3 shadowPlace;

float seams() {
    if (_Grid.y == 0.0)
        return 0.0;
    vec2 place = worldPosition.xz / _Grid.x;
    vec2 pixel = fwidth(place);
    vec2 cover = 1.0 - clamp((abs(fract(place) - 0.5) - 0.004) / pixel, 0.0, 1.0);
    // Seams that crowd together in the distance would only flicker.
    cover *= clamp(1.0 - pixel * 6.0, 0.0, 1.0);
    return max(cover.x, cover.y) * _Grid.y;
}

void main() {
    vec3 normal = normalize(worldNormal);
    float key = max(dot(normal, _LightDirection), 0.0) * lightReachingPlace(shadowPlace, 0.0);
    vec3 color = paint.rgb * (1.0 + seams()) * (ambient(normal) + _LightColor * key);
    result = vec4(tinted(hazed(mix(paint.rgb * 1.4, color, paint.a))), 1.0);
}
