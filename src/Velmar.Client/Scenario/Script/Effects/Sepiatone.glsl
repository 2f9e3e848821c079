#pragma shader "Hidden/Sepiatone Effect"
#include "Blit.glsl"

#pragma pass Tone
void main() {
    vec4 color = texture(_MainTex, uv);
    float brightness = luminance(color.rgb);
    result = vec4(brightness * vec3(1.12, 0.93, 0.68) + vec3(0.06, 0.03, 0.0) * color.a, color.a);
}
