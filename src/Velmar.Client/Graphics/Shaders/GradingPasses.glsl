// The passes that bake and apply the grading strip. Light is the square of a stored colour.
#pragma common
#include "Blit.glsl"
#include "Lut.glsl"
#pragma keywords TONEMAPPING_NEUTRAL TONEMAPPING_ACES TONEMAPPING_CUSTOM

uniform vec3 _ColorBalance, _ColorFilter, _HueSatCon;
uniform vec3 _ChannelMixerRed, _ChannelMixerGreen, _ChannelMixerBlue;
uniform vec3 _Lift, _InvGamma, _Gain;
uniform sampler2D _Curves;
uniform vec4 _CustomToneCurve, _ToeSegmentA, _MidSegmentA, _ShoSegmentA;
uniform vec2 _ToeSegmentB, _MidSegmentB, _ShoSegmentB;

// The colour that this pixel of the strip stands for, from 0 to 1.
vec3 stripColor() {
    vec2 place = uv - _Lut2D_Params.yz;
    float slice = floor(uv.x * _Lut2D_Params.x);
    return vec3(place.x * _Lut2D_Params.x - slice, place.y, slice / _Lut2D_Params.x) * _Lut2D_Params.w;
}

vec4 curves(float at, float row) { return texture(_Curves, vec2((clamp(at, 0.0, 1.0) * 127.0 + 0.5) / 128.0, row)); }

vec3 turnedHue(vec3 color, float turns) {
    vec3 gray = vec3(0.57735);
    float angle = turns * 6.28318;
    return mix(gray * dot(gray, color), color, cos(angle)) + cross(gray, color) * sin(angle);
}

vec3 grade(vec3 light) {
    light = 0.18 * pow(max(light, 0.0) / 0.18, vec3(_HueSatCon.z)) * _ColorBalance * _ColorFilter;
    light = light * mat3(_ChannelMixerRed, _ChannelMixerGreen, _ChannelMixerBlue);
    light = pow(max(light * _Gain + _Lift, 0.0), _InvGamma);

    float peak = max(light.r, max(light.g, light.b));
    float hue = fract(atan(1.73205 * (light.g - light.b), 2.0 * light.r - light.g - light.b + 0.000001) / 6.28318);
    float saturation = 1.0 - min(light.r, min(light.g, light.b)) / max(peak, 0.0001);
    float gain = 8.0 * curves(hue, 0.25).y * curves(saturation, 0.25).z * curves(luminance(light), 0.25).w;
    light = turnedHue(light, _HueSatCon.x + curves(hue, 0.25).x - 0.5);
    return max(mix(vec3(luminance(light)), light, _HueSatCon.y * gain), 0.0);
}

float filmic(float x) {
    x = min(x, _CustomToneCurve.x);
    vec4 frame = x < _CustomToneCurve.y ? _ToeSegmentA : x < _CustomToneCurve.z ? _MidSegmentA : _ShoSegmentA;
    vec2 power = x < _CustomToneCurve.y ? _ToeSegmentB : x < _CustomToneCurve.z ? _MidSegmentB : _ShoSegmentB;
    return (frame.y + frame.w * exp(power.x + power.y * log(max(frame.z * (x - frame.x), 1e-9)))) * _CustomToneCurve.w;
}

vec3 tonemapped(vec3 light) {
#if defined(TONEMAPPING_NEUTRAL)
    return light * (1.0 + light / (LutPeak * LutPeak)) / (1.0 + light);
#elif defined(TONEMAPPING_ACES)
    return light * (2.51 * light + 0.03) / (light * (2.43 * light + 0.59) + 0.14);
#elif defined(TONEMAPPING_CUSTOM)
    return vec3(filmic(light.r), filmic(light.g), filmic(light.b));
#else
    return light;
#endif
}

// A low-range table also goes through the master curve and those of the channels.
vec4 lowRange(vec3 color) {
    color = sqrt(grade(color * color));
    color = vec3(curves(color.r, 0.75).w, curves(color.g, 0.75).w, curves(color.b, 0.75).w);
    return vec4(curves(color.r, 0.75).r, curves(color.g, 0.75).g, curves(color.b, 0.75).b, 1.0);
}

#pragma pass LutGenLDRFromScratch
void main() { result = lowRange(stripColor()); }

#pragma pass LutGenLDR
void main() { result = lowRange(texture(_MainTex, uv).rgb); }

#pragma pass LutGenHDR2D
void main() { result = vec4(sqrt(max(tonemapped(grade(stripColor() * stripColor() * LutPeak)), 0.0)), 1.0); }

#pragma pass Final
void main() {
    vec4 color = texture(_MainTex, uv);
    result = vec4(graded(color.rgb), color.a);
}
