// Reflections painted on a picture of a sphere, looked up by the way a surface faces the camera.
#pragma keywords _REFLECTION_OFF
#pragma default _MatCap clear

uniform sampler2D _MatCap;
uniform mat4 _View;

// Its place in the picture, which armour's vertex stage also works out, for its corners.
vec2 matCapPlaceOf(vec3 normal) { return (mat3(_View) * normal).xy * 0.49 + 0.5; }

vec3 matCapAt(vec2 place) {
#ifdef _REFLECTION_OFF
    return vec3(0.0);
#else
    return textureLod(_MatCap, place, 0.0).rgb;
#endif
}

vec3 matCap(vec3 normal) { return matCapAt(matCapPlaceOf(normal)); }
