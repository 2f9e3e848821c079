// Reading the camera's depth texture.
uniform sampler2D _CameraDepthTexture;
uniform vec4 _CameraDepthTexture_TexelSize;
uniform mat4 _ClipToView;
uniform vec2 _ClipPlanes;

vec4 clipPosition(vec2 at) { return vec4(vec3(at, texture(_CameraDepthTexture, at).r) * 2.0 - 1.0, 1.0); }

vec3 viewPosition(vec2 at) {
    vec4 position = _ClipToView * clipPosition(at);
    return position.xyz / position.w;
}

// How far in front of the camera the picture is at a point.
float eyeDepth(vec2 at) { return -viewPosition(at).z; }
