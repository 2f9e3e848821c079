using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Velmar.ContentBuilder.Modelling;

/// <summary>Writes sculptures as binary glTF, in the form that <see cref="GltfReader"/> reads.</summary>
sealed class GltfWriter
{
    static readonly Vector3 mirror = new(-1, 1, 1);

    readonly Gltf.ModelRoot file = Gltf.ModelRoot.CreateModel();
    readonly Dictionary<Bone, Gltf.Node> nodes = [];

    GltfWriter(IReadOnlyList<Bone> rig)
    {
        file.DefaultScene = file.UseScene(0);
        foreach (var bone in rig)
        {
            nodes[bone] = bone.Parent is null
                ? file.DefaultScene.CreateNode(bone.Name)
                : nodes[bone.Parent].CreateNode(bone.Name);
            nodes[bone].LocalMatrix = Matrix4x4.CreateTranslation(bone.Offset * mirror);
        }
    }

    public static Asset Model(string path, Sculpture sculpture)
    {
        var writer = new GltfWriter(sculpture.Bones);
        foreach (var surface in sculpture.Surfaces)
            writer.AddSurface(
                surface,
                sculpture.Bones.Count > 0 ? writer.nodes[sculpture.Bones[0]] : writer.file.DefaultScene
            );
        foreach (var node in writer.file.LogicalNodes)
        {
            var components = sculpture.Components.Where(each =>
                (each.Mesh ?? writer.file.LogicalNodes[0].Name) == node.Name
            );
            node.Extras = new JsonObject
            {
                ["layer"] = sculpture.Layer ?? "Default",
                ["components"] = new JsonArray([.. components.Select(each => JsonValue.Create(each.Class))]),
            };
        }
        if (sculpture.Lighting is { } lighting)
            writer.AddLight(lighting);
        return new(path, AssetKinds.Model, [.. writer.file.WriteGLB()]);
    }

    static JsonArray Numbers(Vector4 value) => [value.X, value.Y, value.Z, value.W];

    void AddLight(Lighting lighting)
    {
        var node = file.DefaultScene.CreateNode("Light");
        node.LocalMatrix =
            Solid.Mirror * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(lighting.Angles)) * Solid.Mirror;
        node.Extras = new JsonObject
        {
            ["light"] = new JsonArray(
                Numbers(lighting.Key.ToVector()),
                Numbers(lighting.Sky.ToVector()),
                Numbers(lighting.Ground.ToVector())
            ),
        };
    }

    void AddSurface(Surface surface, Gltf.IVisualNodeContainer parent)
    {
        var node = parent.CreateNode(surface.Name);
        var primitive = (node.Mesh = file.CreateMesh(surface.Name)).CreatePrimitive();
        primitive.Material = file.CreateMaterial(surface.Name);
        primitive.Material.Extras = new JsonObject
        {
            ["shader"] = surface.Shader,
            ["values"] = new JsonObject(
                surface.Values.Select(value => KeyValuePair.Create(value.Key, (JsonNode?)Numbers(value.Value)))
            ),
        };

        var vertices = (
            from entry in surface.Faces
            let normal = Vector3.Normalize(entry.Face.Area)
            from corner in entry.Face.Corners
            select (corner.Position, corner.Color, Normal: normal, entry.Face.Paint, entry.Bone)
        ).ToList();
        void Attribute<T>(string name, AttributeFormat format, IEnumerable<T> values)
            where T : struct =>
            primitive.SetVertexAccessor(name, Store(format, Gltf.BufferMode.ARRAY_BUFFER, [.. values]));

        var bytes = new AttributeFormat(Gltf.DimensionType.VEC4, Gltf.EncodingType.UNSIGNED_BYTE);
        Attribute("POSITION", AttributeFormat.Float3, vertices.Select(vertex => vertex.Position * mirror));
        Attribute("NORMAL", AttributeFormat.Float3, vertices.Select(vertex => vertex.Normal * mirror));
        Attribute("TEXCOORD_0", AttributeFormat.Float2, vertices.Select(vertex => new Vector2(vertex.Paint.Gloss, 0)));
        Attribute(
            "COLOR_0",
            AttributeFormat.Float4,
            vertices.Select(vertex =>
                Vector4.Clamp(
                    vertex.Color.Linear.WithAlpha(1 - vertex.Paint.Glow).ToVector(),
                    Vector4.Zero,
                    Vector4.One
                )
            )
        );
        primitive.IndexAccessor = Store(
            new(Gltf.DimensionType.SCALAR, Gltf.EncodingType.UNSIGNED_INT),
            Gltf.BufferMode.ELEMENT_ARRAY_BUFFER,
            [.. Triangles(surface)]
        );

        List<Bone> joints = [.. vertices.Select(vertex => vertex.Bone).OfType<Bone>().Distinct()];
        if (joints.Count == 0)
            return;
        // Plates are rigid: the first of the four bytes names the one joint, which has all the weight.
        Attribute("JOINTS_0", bytes, vertices.Select(vertex => joints.IndexOf(vertex.Bone!)));
        Attribute(
            "WEIGHTS_0",
            new(bytes.Dimensions, bytes.Encoding, nrm: true),
            vertices.Select(_ => (int)byte.MaxValue)
        );
        node.Skin = file.CreateSkin();
        node.Skin.BindJoints([
            .. joints.Select(joint => (nodes[joint], Matrix4x4.CreateTranslation(-joint.Position * mirror))),
        ]);
    }

    static IEnumerable<int> Triangles(Surface surface)
    {
        var first = 0;
        foreach (var count in surface.Faces.Select(entry => entry.Face.Corners.Length))
        {
            for (var corner = 1; corner < count - 1; corner++)
                foreach (var index in new[] { 0, corner + 1, corner })
                    yield return first + index;
            first += count;
        }
    }

    Gltf.Accessor Store<T>(AttributeFormat format, Gltf.BufferMode mode, T[] values)
        where T : struct
    {
        var accessor = file.CreateAccessor();
        var view = file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
        accessor.SetData(view, 0, values.Length, format);
        return accessor;
    }
}
