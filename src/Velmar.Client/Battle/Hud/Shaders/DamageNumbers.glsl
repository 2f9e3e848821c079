#pragma shader "Velmar/Battle/DamageNumbers"
// Digits, words and marks over the units, drawn over everything, white hot as they arrive. _MainTex holds them, in
// colour with their outline; the digits' sheet also holds a strip of light that sweeps across them.
#pragma queue 3200
#pragma vertex DamageNumbers.vert.glsl
#pragma default _ScreenDistance 58
#pragma default _AppearSeconds 1
#pragma default _NumbersTop 0.45

in vec2 uv;
in vec2 glowUv;
in float shown;
in float flash;
out vec4 result;

uniform sampler2D _MainTex;
uniform float _HasGlow;

#pragma pass Numbers blend overlay
void main() {
    vec4 glyph = texture(_MainTex, uv);
    float glow = _HasGlow > 0.5 ? texture(_MainTex, glowUv).a : 0.0;
    vec3 colour = glyph.rgb + (glyph.a * (flash * 0.9 + glow * 0.35)) * vec3(1.0, 0.97, 0.9);
    result = vec4(colour, glyph.a) * shown;
}
