// A tile of the grid that GraphicsDevice.BlitTiles draws, one a texel of _TileMask: a tile whose texel is black is
// folded up beyond the far plane, so that none of its pixels are shaded.
uniform vec4 _Tiles;
uniform sampler2D _TileMask;
out vec2 uv;

void main() {
    const vec2 corners[6] = vec2[](vec2(0.0, 0.0), vec2(1.0, 0.0), vec2(0.0, 1.0), vec2(0.0, 1.0), vec2(1.0, 0.0), vec2(1.0, 1.0));
    int tile = gl_VertexID / 6;
    ivec2 cell = ivec2(tile % int(_Tiles.x), tile / int(_Tiles.x));
    uv = (vec2(cell) + corners[gl_VertexID % 6]) / _Tiles.xy;
    gl_Position = texelFetch(_TileMask, cell, 0).r > 0.0 ? vec4(uv * 2.0 - 1.0, 0.0, 1.0) : vec4(0.0, 0.0, 2.0, 1.0);
}
