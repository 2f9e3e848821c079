// Reflections painted on a picture of a sphere, looked up by the way a surface faces the camera.
#pragma keywords _REFLECTION_OFF
#pragma default _MatCap clear

uniform sampler2D _MatCap;
uniform mat4 _View;

vec3 matCap(vec3 normal) {
#ifdef _REFLECTION_OFF
    return vec3(0.0);
#else
    return textureLod(_MatCap, (mat3(_View) * normal).xy * 0.49 + 0.5, 0.0).rgb;
#endif
}
