// Looking a colour up in the grading strip. Its axes are square roots of light up to LutPeak, which spends its steps on shadows.
const float LutPeak = 4.0;

uniform sampler2D _Lut2D;
uniform vec4 _Lut2D_Params;
uniform float _PostExposure;

vec3 graded(vec3 color) {
    vec3 place = min(color * sqrt(_PostExposure / LutPeak), 1.0) * _Lut2D_Params.z;
    float slice = floor(place.b);
    vec2 at = (place.rg + 0.5) * _Lut2D_Params.xy + vec2(slice * _Lut2D_Params.y, 0.0);
    return mix(texture(_Lut2D, at).rgb, texture(_Lut2D, at + vec2(_Lut2D_Params.y, 0.0)).rgb, place.b - slice);
}
