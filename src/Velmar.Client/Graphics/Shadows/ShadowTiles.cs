namespace ShaderLib.ShadowMapping;

/// <summary>
/// Cuts a stage's lit ground into tiles, each a renderer of its own, so that only the tiles where a unit's shadow can
/// fall read the shadow map. Software GL pays for a shader's shadow reads on every pixel that it draws, lit or not, and
/// the ground is most of the picture.
/// </summary>
/// <remarks>
/// The stage casts no shadow, so a point of the ground can lie in shadow only below the units, along the light. Faces
/// are given to the tile that holds their middle, and the outermost tiles take everything beyond them.
/// </remarks>
[ModelComponent]
public sealed class ShadowTiles : Component
{
    /// <summary>The side of a tile, in units of the world: a few machines wide.</summary>
    public const float TileSize = 16;

    /// <summary>Tiles from the middle to an edge of the grid; the outermost ones reach to the stage's edge.</summary>
    const int TilesToEdge = 6;

    /// <summary>How far the soft edge of a shadow may spread past the shadow itself, in units of the world.</summary>
    const float SoftEdge = 1;

    static readonly List<ShadowTiles> live = [];

    readonly List<MeshRenderer> tiles = [];

    /// <summary>The renderers that draw the ground in its place.</summary>
    public IReadOnlyList<MeshRenderer> Tiles => tiles;

    /// <summary>Has every tile read the shadow map only where a shadow of these casters can fall.</summary>
    /// <param name="casters">The box around each caster of the map, in the world.</param>
    /// <param name="lightWay">The way that the light travels.</param>
    public static void ShadeWhereShadowsFall(ReadOnlySpan<Bounds> casters, Vector3 lightWay)
    {
        foreach (var ground in live)
        foreach (var tile in ground.tiles)
            tile.ReceivesShadows = CanBeShadowed(tile.Bounds, casters, lightWay);
    }

    /// <summary>With no shadow map drawn, no tile reads one.</summary>
    public static void ShadeWithoutShadows()
    {
        foreach (var ground in live)
        foreach (var tile in ground.tiles)
            tile.ReceivesShadows = false;
    }

    protected override void OnCreate()
    {
        if (Node.Get<MeshRenderer>() is not { Mesh: var whole } ground || whole.IsEmpty)
            return;
        foreach (var (column, row, mesh) in whole.Derived(Cut).Pieces)
        {
            var node = Node.AddChild(new Node($"{Node.Name}_tile_{column}_{row}") { Layer = Node.Layer });
            tiles.Add(
                node.Add(
                    new MeshRenderer(mesh)
                    {
                        SharedMaterial = ground.SharedMaterial,
                        CastsShadows = ground.CastsShadows,
                        ReceivesShadows = ground.ReceivesShadows,
                        SortOrder = ground.SortOrder,
                        // Most of the stage lies behind the cameras or beside their view.
                        IsLeftOutOfView = true,
                    }
                )
            );
        }
        ground.Enabled = false;
        // The tiles are cut once for every copy, and together they hold all of the ground: its own copy would only be
        // held beside them for as long as the stage is loaded, 3.7 MB of the battle's.
        whole.LetGoOfTriangles();
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    /// <summary>
    /// The ground's tiles, cut once for every copy of the stage: home's is made again on every visit, and cutting it
    /// each time made 5 MB of vertices and took milliseconds of each change to home.
    /// </summary>
    sealed class Cuts(List<(int Column, int Row, Mesh Mesh)> pieces) : IDisposable
    {
        public List<(int Column, int Row, Mesh Mesh)> Pieces => pieces;

        public void Dispose()
        {
            foreach (var (_, _, mesh) in pieces)
                mesh.Dispose();
        }
    }

    static Cuts Cut(Mesh whole)
    {
        var vertices = whole.Vertices;
        var indices = whole.Indices;
        // Each face's tile first, then the faces of each tile in their order, with a vertex of the ground placed once
        // in each tile that uses it: arrays in place of a table for each tile, which took milliseconds of each change
        // to home and of each battle's loading. They, and each tile as it is written, are scratch of the C heap,
        // megabytes that go back whole once the ground is cut, and the tiles go to the GPU without a copy here.
        const int Side = 2 * TilesToEdge;
        var faces = indices.Length / 3;
        using var tileOfFace = new NativeArray<int>(faces);
        using var facesInOrder = new NativeArray<int>(faces);
        using var placedInTile = new NativeArray<int>(vertices.Length);
        using var placedAtIndex = new NativeArray<int>(vertices.Length);
        using var tileVertexRoom = new NativeArray<Vertex>(vertices.Length);
        using var tileIndexRoom = new NativeArray<int>(indices.Length);
        var tileOf = tileOfFace.Span;
        var inOrder = facesInOrder.Span;
        var placedIn = placedInTile.Span;
        var placedAt = placedAtIndex.Span;
        var tileVertices = tileVertexRoom.Span;
        var tileIndices = tileIndexRoom.Span;
        var starts = new int[Side * Side + 1];
        for (var face = 0; face < faces; face++)
        {
            var corner = 3 * face;
            var middle =
                (
                    vertices[indices[corner]].Position
                    + vertices[indices[corner + 1]].Position
                    + vertices[indices[corner + 2]].Position
                ) / 3;
            tileOf[face] = (Cell(middle.X) + TilesToEdge) * Side + Cell(middle.Z) + TilesToEdge;
            starts[tileOf[face] + 1]++;
        }
        for (var tile = 0; tile < Side * Side; tile++)
            starts[tile + 1] += starts[tile];
        var next = starts[..^1];
        for (var face = 0; face < faces; face++)
            inOrder[next[tileOf[face]]++] = face;

        placedIn.Fill(-1);
        List<(int, int, Mesh)> pieces = [];
        // The land's faces come near the middle first, where the cameras stand, so that what is near hides what is
        // behind it before that is shaded; the tiles keep that order. Their corners stay where they were, or the seams
        // between tiles could open by a pixel.
        var firstFaces = new int[Side * Side];
        for (var tile = 0; tile < Side * Side; tile++)
            firstFaces[tile] = starts[tile + 1] > starts[tile] ? inOrder[starts[tile]] : -1;
        var used = Enumerable.Range(0, Side * Side).Where(tile => starts[tile + 1] > starts[tile]);
        var byDistance = used.OrderBy(tile => FromMiddle((tile / Side - TilesToEdge, tile % Side - TilesToEdge)))
            .ThenBy(tile => firstFaces[tile]);
        foreach (var tile in byDistance)
        {
            var (column, row) = (tile / Side - TilesToEdge, tile % Side - TilesToEdge);
            var (vertexCount, indexCount) = (0, 0);
            foreach (var face in inOrder[starts[tile]..starts[tile + 1]])
                for (var corner = 3 * face; corner < 3 * face + 3; corner++)
                {
                    var index = indices[corner];
                    if (placedIn[index] != tile)
                    {
                        (placedIn[index], placedAt[index]) = (tile, vertexCount);
                        tileVertices[vertexCount++] = vertices[index];
                    }
                    tileIndices[indexCount++] = placedAt[index];
                }
            // Nothing reads a tile's triangles again, and the tiles together copy the whole ground.
            var mesh = Mesh.OnGpuOnly(tileVertices[..vertexCount], tileIndices[..indexCount]);
            mesh.Name = $"{whole.Name} tile {column} {row}";
            pieces.Add((column, row, mesh));
        }
        return new(pieces);
    }

    static float FromMiddle((int Column, int Row) cell) =>
        new Vector2(cell.Column + 0.5f, cell.Row + 0.5f).LengthSquared();

    static int Cell(float place) => Math.Clamp((int)MathF.Floor(place / TileSize), -TilesToEdge, TilesToEdge - 1);

    /// <summary>
    /// Whether a box of the ground meets the room that a caster sweeps as it is moved along the light, until its top is
    /// as low as the box's bottom. A light that does not come from above could cast a shadow anywhere. Seen from above,
    /// that room is the caster's box drawn out along the light's heading: besides the box around it, across that
    /// heading it is no wider than the caster, which keeps a low sun's long shadow to the tiles that it crosses aslant.
    /// </summary>
    static bool CanBeShadowed(Bounds ground, ReadOnlySpan<Bounds> casters, Vector3 lightWay)
    {
        if (lightWay.Y > -0.01f)
            return true;
        var edge = new Vector3(SoftEdge);
        var heading = new Vector2(lightWay.X, lightWay.Z);
        var across = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(new(-heading.Y, heading.X)) : Vector2.Zero;
        var groundAcross = Across(ground, across);
        foreach (var caster in casters)
        {
            var swept = lightWay * ((ground.Min.Y - caster.Max.Y) / lightWay.Y);
            var (low, high) = (
                Vector3.Min(caster.Min, caster.Min + swept) - edge,
                Vector3.Max(caster.Max, caster.Max + swept) + edge
            );
            var casterAcross = Across(caster, across);
            if (
                ground.Min.X <= high.X
                && ground.Max.X >= low.X
                && ground.Min.Y <= high.Y
                && ground.Max.Y >= low.Y
                && ground.Min.Z <= high.Z
                && ground.Max.Z >= low.Z
                && groundAcross.Low <= casterAcross.High + SoftEdge
                && groundAcross.High >= casterAcross.Low - SoftEdge
            )
                return true;
        }
        return false;
    }

    /// <summary>Where a box lies, seen from above, along a way across the ground.</summary>
    static (float Low, float High) Across(Bounds box, Vector2 way)
    {
        var middle = way.X * box.Center.X + way.Y * box.Center.Z;
        var reach = (MathF.Abs(way.X) * box.Size.X + MathF.Abs(way.Y) * box.Size.Z) / 2;
        return (middle - reach, middle + reach);
    }
}
