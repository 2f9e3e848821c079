/*
 * Checks that GltfReader turns binary glTF into the engine's meshes and skins, mirrored along X,
 * and refuses damaged input. The tests take no model from disk: Write and WriteSkinned build one
 * in memory from the shared arrays below and return its bytes. Some tests read those bytes as they
 * are and compare the result with another layout, with SharpGLTF's own parse or with literal
 * values. Others first spoil a byte, a length or the JSON text, and expect InvalidDataException.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Velmar.Engine.Tests.Rendering;

public sealed class GltfReaderTests
{
    /// <summary>
    /// The three vertex arrays run in parallel, entry i of each describing vertex i, and the
    /// triangles index into them. The tests' literal expectations are worked out from these
    /// numbers, so a change here must be carried into them.
    /// </summary>
    static readonly Vector3[] positions = [new(1, 0, 0), new(0, 2, 0), new(0, 0, 3), new(4, 5, 6)];
    static readonly Vector3[] normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX];
    static readonly Vector4[] colors = [new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1), new(1, 1, 1, 1)];
    static readonly int[] triangles = [0, 1, 2, 2, 1, 3];

    /// <summary>
    /// A model read straight from plainly packed buffers is the one its accessors decode from any other layout: here
    /// positions and normals interleaved, colours without alpha and short indices.
    /// </summary>
    [Fact]
    public void Packed_and_interleaved_buffers_give_the_same_mesh()
    {
        using var game = new TestGame();
        using var packed = GltfReader.Read("packed", Write(interleaved: false));
        using var other = GltfReader.Read("other", Write(interleaved: true));
        var (fast, decoded) = (MeshOf(packed), MeshOf(other));

        Assert.Equal(decoded.Vertices.ToArray(), fast.Vertices.ToArray());
        Assert.Equal(decoded.Indices.ToArray(), fast.Indices.ToArray());
        // Equality alone would pass if both paths were wrong alike, so literals follow. Mirroring
        // turns a triangle's winding round, which swapping its last two corners restores: 0, 1, 2
        // becomes 0, 2, 1 and 2, 1, 3 becomes 2, 3, 1.
        Assert.Equal([0, 2, 1, 2, 3, 1], fast.Indices.ToArray());
        Assert.Equal(new Vector3(-4, 5, 6), fast.Vertices[3].Position);
        Assert.Equal(new Vector3(1, 0, 0), fast.Vertices[3].Normal);
        // The X values 1, 0, 0 and 4 become -1, 0, 0 and -4, so the box runs from -4 to 0 in X,
        // while Y and Z keep their ranges.
        Assert.Equal(new Bounds(new(-4, 0, 0), new(0, 5, 6)), fast.Bounds);
    }

    static Mesh MeshOf(Model model) => model.Prototype.FindInChildren<MeshRenderer>()!.Mesh;

    /// <summary>
    /// A skinned model is read where its values lie in the file's binary chunk, and gives what the parser itself
    /// decodes from the file: joints, weights and the joints' inverse bind matrices, turned into the game's hand.
    /// </summary>
    [Fact]
    public void A_skinned_model_read_in_place_matches_what_the_parser_decodes()
    {
        using var game = new TestGame();
        var glb = WriteSkinned();
        using var model = GltfReader.Read("skinned", glb);
        var skin = model.Prototype.FindInChildren<SkinnedMeshRenderer>()!.Skin;
        var file = Gltf.ModelRoot.ParseGLB(glb);
        // This mirror is its own inverse, so flip * matrix * flip is the same transform expressed
        // in the mirrored axes. The arm's inverse bind translation of -3 along X thus comes out as
        // +3.
        var flip = Matrix4x4.CreateScale(-1, 1, 1);

        Assert.Equal(
            [.. file.LogicalSkins[0].InverseBindMatrices.Select(matrix => flip * matrix * flip)],
            skin.InverseBindPoses
        );
        Assert.Equal(new Vector3(3, 0, 0), skin.InverseBindPoses[1].Translation);
        Assert.Equal(
            [new Vector4(0, 0, 0, 0), new(1, 0, 0, 0), new(1, 0, 0, 0), new(0, 0, 0, 0)],
            skin.Mesh.Vertices.ToArray().Select(vertex => vertex.Joints)
        );
        Assert.All(skin.Mesh.Vertices.ToArray(), vertex => Assert.Equal(new Vector4(1, 0, 0, 0), vertex.Weights));
        Assert.Equal(new Vector3(-4, 5, 6), skin.Mesh.Vertices[3].Position);
    }

    /// <summary>A damaged file is refused as such, and nothing is read past the bytes it was given.</summary>
    [Theory]
    [InlineData(0, 0x00)] // not a glTF file
    [InlineData(12, 0xFF)] // its text runs past its end
    [InlineData(-1, 0x00)] // its binary chunk cut short
    public void A_damaged_file_is_refused(int at, byte value)
    {
        using var game = new TestGame();
        var glb = Write(interleaved: false);
        // A negative position cuts the last eight bytes, leaving the header and chunk lengths
        // claiming more than is there. Otherwise the top byte of the little-endian four-byte field
        // at that position is replaced: the file's magic at 0, the JSON chunk's length at 12.
        if (at < 0)
            glb = glb[..^8];
        else
            glb[at + 3] = value;

        Assert.Throws<InvalidDataException>(() => GltfReader.Read("damaged", glb));
    }

    /// <summary>An accessor that reaches past its buffer view is refused, not read from the bytes after it.</summary>
    [Fact]
    public void An_accessor_past_its_view_is_refused()
    {
        using var game = new TestGame();
        // This parse serves only to find which buffer view holds the normals; it relies on both
        // calls to Write laying the file out alike.
        var file = Gltf.ModelRoot.ParseGLB(Write(interleaved: false));
        var glb = Write(interleaved: false);
        // The JSON starts at 20, after the 12-byte file header and the chunk's own length and
        // type.
        var text = System.Text.Json.Nodes.JsonNode.Parse(glb.AsSpan(20, BitConverter.ToInt32(glb, 12)))!;
        // The normals' view is cut to a quarter of them.
        var normals = file.LogicalMeshes[0].Primitives[0].GetVertexAccessor("NORMAL").SourceBufferView.LogicalIndex;
        // Twelve bytes hold one normal, while the accessor still counts four, or 48 bytes. The
        // binary chunk keeps them all, so a check against the end of the file alone would not
        // catch this.
        text["bufferViews"]![normals]!["byteLength"] = 12;

        Assert.Throws<InvalidDataException>(() => GltfReader.Read("short", WithText(glb, text.ToJsonString())));
    }

    /// <summary>
    /// Puts new JSON in place of a GLB's first chunk, keeping the chunk type and all that follows.
    /// </summary>
    static byte[] WithText(byte[] glb, string text)
    {
        var textLength = BitConverter.ToInt32(glb, 12);
        // Chunks must end on a four-byte boundary, and JSON may be padded with spaces: 10
        // characters become (10 + 3) & ~3 = 12.
        var padded = System.Text.Encoding.UTF8.GetBytes(text.PadRight((text.Length + 3) & ~3));
        byte[] file =
        [
            .. glb[..12],
            .. BitConverter.GetBytes(padded.Length),
            .. glb[16..20],
            .. padded,
            .. glb[(20 + textLength)..],
        ];
        // The header's total length, at offset 8, must follow the new text's size, or the file
        // would be refused for that instead.
        BitConverter.GetBytes(file.Length).CopyTo(file, 8);
        return file;
    }

    /// <summary>
    /// Builds the shared shape bound to two joints, the arm lying 3 along X from the hips.
    /// </summary>
    static byte[] WriteSkinned()
    {
        var file = Gltf.ModelRoot.CreateModel();
        var scene = file.UseScene(0);
        var hips = scene.CreateNode("Hips");
        var arm = hips.CreateNode("Arm");
        arm.LocalMatrix = Matrix4x4.CreateTranslation(3, 0, 0);
        var node = scene.CreateNode("Body");
        var primitive = file.CreateMesh("Body").CreatePrimitive();
        node.Mesh = primitive.LogicalParent;
        node.Skin = file.CreateSkin();
        // Each matrix undoes its joint's rest position, hence -3 for the arm.
        node.Skin.BindJoints([(hips, Matrix4x4.Identity), (arm, Matrix4x4.CreateTranslation(-3, 0, 0))]);
        // The values' raw bytes are stored tightly from offset 0, so the format must describe the
        // layout of T exactly.
        Gltf.Accessor Store<T>(T[] values, AttributeFormat format)
            where T : struct
        {
            var accessor = file.CreateAccessor();
            accessor.SetData(
                file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray()),
                0,
                values.Length,
                format
            );
            return accessor;
        }
        var vec3 = new AttributeFormat(Gltf.DimensionType.VEC3);
        var bytes = new AttributeFormat(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE);
        primitive.SetVertexAccessor("POSITION", Store(positions, vec3));
        primitive.SetVertexAccessor("NORMAL", Store(normals, vec3));
        // Each uint supplies four joint bytes, lowest first: 1 is stored as 1, 0, 0, 0, which
        // names joint 1 in the first slot.
        primitive.SetVertexAccessor("JOINTS_0", Store(new uint[] { 0, 1, 1, 0 }, bytes));
        // 255 is stored as 255, 0, 0, 0, and normalized reads as 1, 0, 0, 0: the whole weight on
        // the first joint.
        primitive.SetVertexAccessor(
            "WEIGHTS_0",
            Store(Enumerable.Repeat(255u, 4).ToArray(), new(bytes.Dimensions, bytes.Encoding, nrm: true))
        );
        primitive.IndexAccessor = Store(triangles, new(Gltf.DimensionType.SCALAR, Gltf.EncodingType.UNSIGNED_INT));
        return [.. file.WriteGLB()];
    }

    /// <summary>
    /// Writes the same shape in either of two layouts, so a value changed in one branch must change
    /// in the other.
    /// </summary>
    static byte[] Write(bool interleaved)
    {
        var file = Gltf.ModelRoot.CreateModel();
        var primitive = file.CreateMesh("Shape").CreatePrimitive();
        file.UseScene(0).CreateNode("Shape").Mesh = primitive.LogicalParent;
        Gltf.Accessor Store<T>(T[] values, AttributeFormat format)
            where T : struct
        {
            var accessor = file.CreateAccessor();
            accessor.SetData(
                file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray()),
                0,
                values.Length,
                format
            );
            return accessor;
        }
        var vec3 = new AttributeFormat(Gltf.DimensionType.VEC3);
        if (interleaved)
        {
            // Position and normal alternate, 12 bytes each, so a vertex begins every 24 bytes and
            // its normal lies 12 bytes in.
            Vector3[] both = [.. positions.Zip(normals).SelectMany(pair => new[] { pair.First, pair.Second })];
            var view = file.UseBufferView(MemoryMarshal.AsBytes(both.AsSpan()).ToArray(), byteStride: 24);
            Gltf.Accessor Strided(int offset)
            {
                var accessor = file.CreateAccessor();
                accessor.SetVertexData(view, offset, positions.Length, vec3);
                return accessor;
            }
            primitive.SetVertexAccessor("POSITION", Strided(0));
            primitive.SetVertexAccessor("NORMAL", Strided(12));
            // Alpha can be dropped without changing the expected mesh because every shared colour
            // has an alpha of 1.
            Vector3[] rgb = [.. colors.Select(color => new Vector3(color.X, color.Y, color.Z))];
            primitive.SetVertexAccessor("COLOR_0", Store(rgb, vec3));
            ushort[] shorts = [.. triangles.Select(index => (ushort)index)];
            primitive.IndexAccessor = Store(shorts, new(Gltf.DimensionType.SCALAR, Gltf.EncodingType.UNSIGNED_SHORT));
        }
        else
        {
            primitive.SetVertexAccessor("POSITION", Store(positions, vec3));
            primitive.SetVertexAccessor("NORMAL", Store(normals, vec3));
            primitive.SetVertexAccessor("COLOR_0", Store(colors, new(Gltf.DimensionType.VEC4)));
            primitive.IndexAccessor = Store(triangles, new(Gltf.DimensionType.SCALAR, Gltf.EncodingType.UNSIGNED_INT));
        }
        return [.. file.WriteGLB()];
    }
}
