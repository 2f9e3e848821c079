// A tile of the grid that GraphicsDevice.BlitTiles draws, one a texel of _TileMask: a tile whose texel is black is
// folded up beyond the far plane, so that none of its pixels are shaded. Where _Tiles.z is 1, the first six vertices
// cover the whole target instead, and the mask is not read.
uniform vec4 _Tiles;
uniform sampler2D _TileMask;
out vec2 uv;

void main() {
    const vec2 corners[6] = vec2[](vec2(0.0, 0.0), vec2(1.0, 0.0), vec2(0.0, 1.0), vec2(0.0, 1.0), vec2(1.0, 0.0), vec2(1.0, 1.0));
    if (_Tiles.z > 0.0) {
        uv = corners[gl_VertexID % 6];
        gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
        return;
    }
    int tile = gl_VertexID / 6;
    ivec2 cell = ivec2(tile % int(_Tiles.x), tile / int(_Tiles.x));
    uv = (vec2(cell) + corners[gl_VertexID % 6]) / _Tiles.xy;
    gl_Position = texelFetch(_TileMask, cell, 0).r > 0.0 ? vec4(uv * 2.0 - 1.0, 0.0, 1.0) : vec4(0.0, 0.0, 2.0, 1.0);
}
