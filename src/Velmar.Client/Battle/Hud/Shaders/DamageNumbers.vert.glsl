#include "MeshInput.glsl"
// The numbers stand at their node facing the camera, and keep their size on the screen however far away they are.
// Each quad comes in on its own: digits and letters one after another along the row (the red of their colour),
// marks after their own delay and for their own time (green and blue, in seconds of the appearance).

uniform mat4 _View;
uniform vec3 _CameraPosition;
uniform float _Appear;
uniform float _Disappear;
uniform float _AppearSeconds;
uniform float _ScreenDistance;
uniform float _IsMark;
uniform float _NumbersTop;

out vec2 uv;
out vec2 glowUv;
out float shown;
out float flash;

void main() {
    vec3 origin = (_ObjectToWorld * vec4(0.0, 0.0, 0.0, 1.0)).xyz;
    vec3 right = vec3(_View[0][0], _View[1][0], _View[2][0]);
    vec3 up = vec3(_View[0][1], _View[1][1], _View[2][1]);
    float scale = distance(_CameraPosition, origin) / _ScreenDistance;

    float progress = _IsMark > 0.5
        ? clamp((_Appear * _AppearSeconds - color.g) / max(color.b, 0.001), 0.0, 1.0)
        : clamp((_Appear - color.r * 0.45) / 0.55, 0.0, 1.0);
    // Out with a little overshoot: big, small, then its own size.
    float t = progress - 1.0;
    float settle = 1.0 + 2.2 * t * t * t + 1.2 * t * t;
    float grow = mix(2.2, 1.0, clamp(settle, 0.0, 1.15));
    vec2 centre = texCoord2;
    vec2 placed = centre + (position.xy - centre) * grow;
    placed.y += (1.0 - progress) * 0.6 + _Disappear * 1.2;

    shown = progress * (1.0 - _Disappear);
    flash = (1.0 - progress) * (1.0 - progress);
    uv = texCoord;
    glowUv = vec2(fract(color.r * 0.35 + _Appear * 0.8), color.g);
    vec3 world = origin + (right * placed.x + up * placed.y) * scale;
    gl_Position = _ViewProjection * vec4(world, 1.0);

    // The enemies' panels run along the top of the screen: a number over a tall unit comes down, whole, to stand
    // below them, as high on the screen as _NumbersTop.
    vec4 anchor = _ViewProjection * vec4(origin, 1.0);
    if (anchor.w > 0.0)
        gl_Position.y -= max(anchor.y / anchor.w - _NumbersTop, 0.0) * gl_Position.w;
}
