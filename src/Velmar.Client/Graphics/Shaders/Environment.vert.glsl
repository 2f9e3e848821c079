#include "ShadowedVertex.glsl"
// The ground's vertex. Its faces are flat, so their light, all but the shadow, is the same over a face and is worked out
// here, together with the paint, the haze and the tint: the haze changes too slowly across a face for its corners to
// differ from its pixels. What a pixel adds is the shadow and the seams.

uniform vec3 _CameraPosition;
uniform vec2 _Grid;

#include "Light.glsl"
#include "Haze.glsl"

// What neither light nor shadow changes: glowing paint, and the haze's own colour.
out vec3 unlit;
// The paint in the light around it, and in the key light where no shadow falls.
out vec3 around;
out vec3 keyed;
// Where the point lies in the ground's grid of plates.
out vec2 gridPlace;

void main() {
    placeShadowed();
    vec3 normal = normalize(worldNormal);
    float haze = hazeAt(worldPosition);
    vec3 clear = tinted(vec3(1.0 - haze));
    vec3 lit = clear * paint.rgb * paint.a;
    unlit = clear * paint.rgb * 1.4 * (1.0 - paint.a) + tinted(_HazeColor.rgb) * haze;
    around = lit * ambient(normal);
    keyed = lit * _LightColor * max(dot(normal, _LightDirection), 0.0);
    gridPlace = worldPosition.xz / _Grid.x;
}
