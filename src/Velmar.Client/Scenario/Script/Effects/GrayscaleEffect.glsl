#pragma shader "Hidden/Grayscale Effect"
#include "Blit.glsl"

uniform sampler2D _RampTex;
uniform float _RampOffset;

#pragma pass Tone
void main() {
    vec4 color = texture(_MainTex, uv);
    float brightness = clamp(luminance(color.rgb) + _RampOffset, 0.0, 1.0);
    result = vec4(brightness * texture(_RampTex, vec2(brightness, 0.5)).rgb, color.a);
}
