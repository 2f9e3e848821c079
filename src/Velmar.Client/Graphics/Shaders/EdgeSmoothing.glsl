#pragma shader "Hidden/Corbelry/FXAA"
// Finds the direction of an edge from the light at a pixel's four corners, and blurs along it.
#include "Blit.glsl"

uniform vec2 _FXAAFrame;
// Two pixels in xy, and half a pixel in zw.
uniform vec4 _FXAAFrameSize;

#pragma pass Smooth
vec4 tap(vec2 offset) { return textureLod(_MainTex, uv + offset, 0.0); }

void main() {
    vec2 corner = _FXAAFrameSize.zw;
    vec4 a = tap(-corner), b = tap(vec2(corner.x, -corner.y)), c = tap(vec2(-corner.x, corner.y)), d = tap(corner);
    vec4 light = vec4(luminance(a.rgb), luminance(b.rgb), luminance(c.rgb), luminance(d.rgb));
    vec2 along = vec2(light.z + light.w - light.x - light.y, light.x + light.z - light.y - light.w);
    float contrast = length(along);
    if (contrast < 0.06) {
        result = tap(vec2(0.0));
        return;
    }
    // The nearer an edge lies to an axis, the longer its steps, and the farther the blur must reach.
    along /= contrast;
    vec2 far = clamp(along / (4.0 * min(abs(along.x), abs(along.y)) + 0.001), -1.0, 1.0) * _FXAAFrameSize.xy;
    vec2 near = along * _FXAAFrame * 0.5;
    vec4 narrow = (tap(near) + tap(-near)) / 2.0;
    vec4 wide = (narrow + (tap(far) + tap(-far)) / 2.0) / 2.0;
    float blurred = luminance(wide.rgb);
    bool staysOnEdge = any(lessThanEqual(light, vec4(blurred))) && any(greaterThanEqual(light, vec4(blurred)));
    result = staysOnEdge ? wide : narrow;
}
