using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Velmar.Engine.Tests.Rendering;

public sealed class GltfReaderTests
{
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
        Assert.Equal([0, 2, 1, 2, 3, 1], fast.Indices.ToArray());
        Assert.Equal(new Vector3(-4, 5, 6), fast.Vertices[3].Position);
        Assert.Equal(new Vector3(1, 0, 0), fast.Vertices[3].Normal);
        Assert.Equal(new Bounds(new(-4, 0, 0), new(0, 5, 6)), fast.Bounds);
    }

    static Mesh MeshOf(Model model) => model.Prototype.FindInChildren<MeshRenderer>()!.Mesh;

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
