#pragma shader "Hidden/PostProcessing/ColorGrade"
// Grades the picture with one look-up strip inside the mask and another outside it.
#include "Blit.glsl"

uniform sampler2D _MaskTex;
uniform sampler2D _InsideMaskLut;
uniform sampler2D _OutsideMaskLut;
uniform vec4 _InsideMaskLut_TexelSize;
uniform vec4 _OutsideMaskLut_TexelSize;
uniform float _LutIntensity;

// A strip of N squares of N by N: red across a square, green up it, blue from square to square. Read at the full size:
// neighbouring pixels may look far apart in the strip, which would otherwise pick a blurred level at every edge.
vec3 lookUp(sampler2D lut, vec4 texel, vec3 color) {
    float size = texel.w;
    vec3 place = clamp(color, 0.0, 1.0) * (size - 1.0);
    float slice = floor(place.b);
    vec2 at = (place.rg + 0.5) * texel.xy + vec2(slice * size * texel.x, 0.0);
    vec2 next = at + vec2(size * texel.x, 0.0);
    return mix(textureLod(lut, at, 0.0).rgb, textureLod(lut, min(next, vec2(1.0)), 0.0).rgb, place.b - slice);
}

#pragma pass Grade
void main() {
    vec4 color = textureLod(_MainTex, uv, 0.0);
    float inside = textureLod(_MaskTex, uv, 0.0).r;
    vec3 graded = mix(lookUp(_OutsideMaskLut, _OutsideMaskLut_TexelSize, color.rgb),
        lookUp(_InsideMaskLut, _InsideMaskLut_TexelSize, color.rgb), inside);
    result = vec4(mix(color.rgb, graded, _LutIntensity), color.a);
}
