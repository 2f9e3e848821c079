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

    /// <param name="coarseTolerance">
    /// With a value, the model is made for the game to draw: each surface also has a coarse level
    /// (<see cref="Simplifier"/>) whose corners lie within this distance of the planes of the faces that they were cut
    /// from, and both levels leave out the faces that lie within another solid (<see cref="InnerFaces"/>).
    /// </param>
    public static Asset Model(string path, Sculpture sculpture, float? coarseTolerance = null)
    {
        var writer = new GltfWriter(sculpture.Bones);
        foreach (var surface in sculpture.Surfaces)
            writer.AddSurface(
                surface,
                sculpture.Bones.Count > 0 ? writer.nodes[sculpture.Bones[0]] : writer.file.DefaultScene,
                coarseTolerance
            );
        foreach (var node in writer.file.LogicalNodes)
        {
            var components = sculpture.Components.Where(each =>
                (each.Mesh ?? writer.file.LogicalNodes[0].Name) == node.Name
            );
            var extras = node.Extras as JsonObject ?? [];
            extras["layer"] = sculpture.Layer ?? "Default";
            extras["components"] = new JsonArray([.. components.Select(each => JsonValue.Create(each.Class))]);
            if (node == writer.file.LogicalNodes[0] && sculpture.Heights.Count > 0)
                extras["heights"] = new JsonObject(
                    sculpture.Heights.Select(height => KeyValuePair.Create(height.Key, (JsonNode?)height.Value))
                );
            node.Extras = extras;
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

    void AddSurface(Surface surface, Gltf.IVisualNodeContainer parent, float? coarseTolerance)
    {
        var node = parent.CreateNode(surface.Name);
        var material = file.CreateMaterial(surface.Name);
        var extras = new JsonObject
        {
            ["shader"] = surface.Shader,
            ["values"] = new JsonObject(
                surface.Values.Select(value => KeyValuePair.Create(value.Key, (JsonNode?)Numbers(value.Value)))
            ),
        };
        if (surface.Keywords.Count > 0)
            extras["keywords"] = new JsonArray([.. surface.Keywords.Select(keyword => (JsonNode?)keyword)]);
        material.Extras = extras;
        List<Bone> joints = [.. surface.Faces.Select(entry => entry.Bone).OfType<Bone>().Distinct()];
        if (coarseTolerance is not { } tolerance)
            node.Mesh = Mesh(surface, material, joints, sharesCorners: false);
        else
        {
            node.Mesh = Mesh(InnerFaces.Removed(surface), material, joints, sharesCorners: false);
            // The coarse level is a mesh of its own that no node draws, on the same joints, which the reader hands
            // to the renderer of the node beside its own. It is cut from the closed solids, and loses its own inner
            // faces after.
            var coarse = InnerFaces.Removed(Simplifier.Coarsened(surface, tolerance));
            node.Extras = new JsonObject
            {
                ["coarse"] = Mesh(coarse, material, joints, sharesCorners: true).LogicalIndex,
            };
        }
        if (joints.Count == 0)
            return;
        node.Skin = file.CreateSkin();
        node.Skin.BindJoints([
            .. joints.Select(joint => (nodes[joint], Matrix4x4.CreateTranslation(-joint.Position * mirror))),
        ]);
    }

    /// <summary>
    /// A mesh of the surface's faces, each flat. Corners that share a place, facing, colour, paint and bone can be
    /// one vertex, as the coarse level's triangles, cut from fewer and larger faces, often are.
    /// </summary>
    Gltf.Mesh Mesh(Surface surface, Gltf.Material material, List<Bone> joints, bool sharesCorners)
    {
        var primitive = file.CreateMesh(surface.Name).CreatePrimitive();
        primitive.Material = material;
        var vertices = new List<(Vector3 Position, Color Color, Vector3 Normal, Paint Paint, Bone? Bone)>();
        var shared = new Dictionary<(Vector3, Color, Vector3, Paint, Bone?), int>();
        var indices = new List<int>();
        foreach (var (face, bone) in surface.Faces)
        {
            var normal = Vector3.Normalize(face.Area);
            // Faces cut from one plane have facings that differ in their last digits.
            var facing = Vector3.Round(normal * 1e4f);
            var corners = new int[face.Corners.Length];
            foreach (var (index, corner) in face.Corners.Index())
            {
                var key = (corner.Position, corner.Color, facing, face.Paint, bone);
                if (!sharesCorners || !shared.TryGetValue(key, out corners[index]))
                {
                    corners[index] = shared[key] = vertices.Count;
                    vertices.Add((corner.Position, corner.Color, normal, face.Paint, bone));
                }
            }
            // Fanned from the first corner, and each triangle wound the other way, since the mirroring turns it over.
            for (var corner = 1; corner < corners.Length - 1; corner++)
                indices.AddRange(corners[0], corners[corner + 1], corners[corner]);
        }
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
            [.. indices]
        );
        if (joints.Count == 0)
            return primitive.LogicalParent;
        // Plates are rigid: the first of the four bytes names the one joint, which has all the weight.
        Attribute("JOINTS_0", bytes, vertices.Select(vertex => joints.IndexOf(vertex.Bone!)));
        Attribute(
            "WEIGHTS_0",
            new(bytes.Dimensions, bytes.Encoding, nrm: true),
            vertices.Select(_ => (int)byte.MaxValue)
        );
        return primitive.LogicalParent;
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
