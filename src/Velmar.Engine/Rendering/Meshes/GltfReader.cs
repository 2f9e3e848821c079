using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Velmar.Engine;

/// <summary>
/// Reads binary glTF, mirroring X on the way, since glTF is right-handed. docs/rendering.md lists the extras by which a
/// file names shaders, layers, components and clip events.
/// </summary>
public sealed partial class GltfReader
{
    static readonly Vector3 mirror = new(-1, 1, 1);
    static readonly GameTypes.Index<Type> components = new(types =>
        types
            .Where(type => type.IsDefined(typeof(ModelComponentAttribute), inherit: false))
            .Select(type => (type.Name, type))
    );

    /// <summary>
    /// Models come from the pack, and the content builder's writer checked each one strictly as it wrote it; checking it
    /// again on every load doubled the cost of reading it.
    /// </summary>
    static readonly SharpGLTF.Schema2.ReadSettings checkedOnce = new()
    {
        Validation = SharpGLTF.Validation.ValidationMode.Skip,
    };

    readonly List<IDisposable> owned = [];
    readonly Dictionary<Gltf.Material, Material> materials = [];
    readonly string name;

    /// <summary>
    /// The file's binary chunk, where it lies in the bytes being read, and where each buffer view lies in it: only for
    /// as long as <see cref="Read(string, ReadOnlySpan{byte})"/> runs.
    /// </summary>
    readonly unsafe byte* binary;
    readonly int binaryLength;
    readonly BinaryChunk.View[] views;

    /// <summary>
    /// Whether the parsed file holds its buffers itself, a copy of the binary chunk, from which any accessor can be
    /// decoded; else it holds only their layout, and the reader reads the chunk in place.
    /// </summary>
    readonly bool holdsBuffers;

    unsafe GltfReader(string name, byte* binary, int binaryLength, BinaryChunk.View[] views, bool holdsBuffers)
    {
        this.binary = binary;
        (this.name, this.binaryLength, this.views, this.holdsBuffers) = (name, binaryLength, views, holdsBuffers);
    }

    public static Model Read(string name, byte[] glb) => Read(name, (ReadOnlySpan<byte>)glb);

    /// <summary>
    /// The model in the bytes, which may lie outside the managed heap. The vertices, triangles and joints' matrices are
    /// read where they lie in the binary chunk, straight into the meshes' own memory: the parser is given the file's
    /// layout without the chunk, which it would otherwise copy whole into a managed array for every model read.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole binary glTF file.</exception>
    public static unsafe Model Read(string name, ReadOnlySpan<byte> glb)
    {
        var chunk = BinaryChunk.Of(glb);
        fixed (byte* start = glb)
        {
            if (chunk.Layout() is { } layout)
                try
                {
                    var file = Gltf.ModelRoot.ParseGLB(layout, checkedOnce);
                    if (file.LogicalImages.Count == 0 && file.LogicalAnimations.Count == 0)
                        return Read(new(name, start + chunk.Offset, chunk.Length, chunk.Views, false), file, chunk);
                }
                catch (NeedsItsBuffers) { }
            // Pictures, motions and any accessor that is not plain values are decoded by the parser from its own copy.
            var whole = Gltf.ModelRoot.ParseGLB(glb.ToArray(), checkedOnce);
            return Read(new(name, start + chunk.Offset, chunk.Length, chunk.Views, true), whole, chunk);
        }
    }

    /// <summary>Met reading only the file's layout: an accessor that can only be decoded from the parser's buffers.</summary>
    sealed class NeedsItsBuffers : Exception;

    static Model Read(GltfReader reader, Gltf.ModelRoot file, BinaryChunk chunk)
    {
        var name = reader.name;
        Part[] parts;
        try
        {
            parts = [.. file.LogicalNodes.Select(node => reader.ReadPart(node, chunk))];
        }
        catch
        {
            reader.owned.ForEach(resource => resource.Dispose());
            throw;
        }
        // The parts that make the model anew hold the reader, and these keys would hold the whole file with it.
        reader.materials.Clear();
        return new(
            name,
            () => Build(name, parts),
            file.LogicalAnimations.Select(ReadClip).ToDictionary(clip => clip.Name),
            reader.owned
        );
    }

    static Node Build(string name, Part[] parts)
    {
        var root = new Node(name);
        Node[] nodes = [.. parts.Select(part => part.CreateNode())];
        foreach (var (part, node) in parts.Zip(nodes))
        {
            (part.Parent is { } parent ? nodes[parent] : root).AddChild(node);
            // A node takes one renderer; a mesh of several materials puts the others on children.
            foreach (var (index, createRenderer) in part.Renderers.Index())
                (index == 0 ? node : node.AddChild(new Node($"{node.Name}_{index}") { Layer = node.Layer })).Add(
                    createRenderer(nodes)
                );
            foreach (var createComponent in part.Components)
                node.Add(createComponent());
        }
        return root;
    }

    static Quaternion Mirrored(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    static string PathOf(Gltf.Node node) =>
        node.VisualParent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    static IEnumerable<JsonNode> ListIn(JsonNode? extras, string key) =>
        extras?[key]?.AsArray().OfType<JsonNode>() ?? [];

    static Vector4 VectorOf(JsonNode value) =>
        new([.. value is JsonArray numbers ? numbers.Select(number => (float)number!) : [(float)value], 0, 0, 0]);

    static IEnumerable<Func<Component>> ReadComponents(JsonNode? extras)
    {
        foreach (var wanted in ListIn(extras, "components"))
        {
            var type =
                components.Entries.GetValueOrDefault((string)wanted!)
                ?? throw new InvalidDataException($"A model cannot carry a {wanted}.");
            yield return () => (Component)Activator.CreateInstance(type)!;
        }
        if (extras?["heights"] is JsonObject heights)
        {
            // Read now: a closure that held the node would hold the whole file.
            var byName = heights.ToDictionary(height => height.Key, height => (float)height.Value!);
            yield return () => new ModelHeights(byName);
        }
        if (
            ListIn(extras, "light").Select(color => Color.FromVector(VectorOf(color))).ToArray()
            is [var key, var sky, var ground]
        )
            yield return () =>
                new Light
                {
                    Color = key,
                    SkyColor = sky,
                    GroundColor = ground,
                };
    }

    static AnimationClip ReadClip(Gltf.Animation animation)
    {
        var clip = new AnimationClip(animation.Name, animation.Duration)
        {
            Loops = (bool?)animation.Extras?["loops"] ?? false,
        };
        foreach (var channel in animation.Channels)
        {
            var path = PathOf(channel.TargetNode);
            if (channel.GetTranslationSampler() is { } moves)
                clip.Animate(path, Property.Position, KeysOf(moves, position => position * mirror));
            if (channel.GetRotationSampler() is { } turns)
                clip.Animate(path, Property.Rotation, KeysOf(turns, Mirrored));
            if (channel.GetScaleSampler() is { } scales)
                clip.Animate(path, Property.Scale, KeysOf(scales, scale => scale));
        }
        foreach (var raised in ListIn(animation.Extras, "events"))
            clip.Raise((float)raised["time"]!, (string)raised["name"]!);
        return clip;
    }

    /// <summary>Curves are followed in straight lines from key to key.</summary>
    static IEnumerable<Key<T>> KeysOf<T>(Gltf.IAnimationSampler<T> sampler, Func<T, T> convert) =>
        sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(key => new Key<T>(key.Key, convert(key.Value.Value)))
            : sampler.GetLinearKeys().Select(key => new Key<T>(key.Key, convert(key.Value)));

    Part ReadPart(Gltf.Node node, BinaryChunk chunk)
    {
        var skin = node.Skin;
        // A skinned node may name a coarse mesh on the same joints, a primitive for each of its own.
        var coarse =
            (int?)node.Extras?["coarse"] is { } index && skin is not null
                ? node.LogicalParent.LogicalMeshes[index].Primitives
                : null;
        var bindMatrices = skin is null ? [] : BindMatrices(skin, chunk);
        return new(
            NodeMaker(node.Name ?? "Node", node.LocalTransform.GetDecomposed(), node.Extras),
            node.VisualParent?.LogicalIndex,
            [
                .. node.Mesh?.Primitives.Select(
                    (primitive, index) => ReadRenderer(primitive, skin, bindMatrices, coarse?.ElementAtOrDefault(index))
                )
                    ?? [],
            ],
            [.. ReadComponents(node.Extras)]
        );
    }

    /// <summary>
    /// Makes a node of the part anew. Apart from <see cref="ReadPart"/>, whose other closure holds the file's node: one
    /// closure that held both kept the whole file, its buffers too, for as long as the model was loaded.
    /// </summary>
    static Func<Node> NodeMaker(string name, SharpGLTF.Transforms.AffineTransform pose, JsonNode? extras)
    {
        var layer = Layers.IndexOf((string?)extras?["layer"] ?? "Default");
        return () =>
            new(name)
            {
                LocalPosition = pose.Translation * mirror,
                LocalRotation = Mirrored(pose.Rotation),
                LocalScale = pose.Scale,
                Layer = layer,
            };
    }

    Func<Node[], Renderer> ReadRenderer(
        Gltf.MeshPrimitive primitive,
        Gltf.Skin? rig,
        Matrix4x4[] bindMatrices,
        Gltf.MeshPrimitive? coarse
    )
    {
        var (mesh, material) = (
            ReadMesh(primitive),
            primitive.Material is { } given ? ReadMaterial(given) : new(Shader.Find("Unlit/Opaque"))
        );
        if (rig is null)
        {
            // Nothing reads a still mesh's triangles once it is drawn: only a stage's ground is read, to be cut, as it
            // is made alive, and then it is not drawn itself.
            mesh.KeepOnlyOnGpuOnceDrawn();
            return _ => new MeshRenderer(mesh) { SharedMaterial = material };
        }
        var flip = Matrix4x4.CreateScale(mirror);
        var skin = new Skin(mesh, [.. bindMatrices.Select(matrix => flip * matrix * flip)])
        {
            Coarse = coarse is null ? null : ReadMesh(coarse),
        };
        int[] joints = [.. rig.Joints.Select(joint => joint.LogicalIndex)];
        return nodes => new SkinnedMeshRenderer(skin, [.. joints.Select(joint => nodes[joint])])
        {
            SharedMaterial = material,
        };
    }

    /// <summary>
    /// Each attribute is read straight from its buffer where it lies there as plain values, and the vertices and
    /// triangles are written once, in the mesh's own memory.
    /// </summary>
    Mesh ReadMesh(Gltf.MeshPrimitive primitive)
    {
        var positions = Floats(primitive.GetVertexAccessor("POSITION"), accessor => accessor.AsVector3Array());
        var normals = Floats(primitive.GetVertexAccessor("NORMAL"), accessor => accessor.AsVector3Array());
        var colors = Floats(primitive.GetVertexAccessor("COLOR_0"), accessor => accessor.AsColorArray());
        var uvs = Floats(primitive.GetVertexAccessor("TEXCOORD_0"), accessor => accessor.AsVector2Array());
        var joints = new Fours(this, primitive.GetVertexAccessor("JOINTS_0"));
        var weights = new Fours(this, primitive.GetVertexAccessor("WEIGHTS_0"));
        var triangles = Triangles(primitive);
        var mesh = new Mesh { Name = $"{name}/{primitive.LogicalParent.Name}" };
        var vertices = mesh.Rewrite(positions.Length, triangles.Length, out var indices, isRead: true);
        for (var index = 0; index < vertices.Length; index++)
            vertices[index] = new(
                positions[index] * mirror,
                normals.IsEmpty ? Vector3.UnitY : normals[index] * mirror,
                Color.FromVector(colors.IsEmpty ? Vector4.One : colors[index]).Srgb,
                uvs.IsEmpty ? default : new(uvs[index].X, 1 - uvs[index].Y),
                joints[index],
                weights[index]
            );
        triangles.CopyTo(indices);
        // Each triangle wound the other way, since the mirroring turns it over.
        for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            (indices[corner + 1], indices[corner + 2]) = (indices[corner + 2], indices[corner + 1]);
        mesh.Measure();
        owned.Add(mesh);
        return mesh;
    }

    /// <summary>
    /// The values of an accessor of plain floats, where they lie in its buffer, or what its own decoder makes of any
    /// other; none without the accessor.
    /// </summary>
    ReadOnlySpan<T> Floats<T>(Gltf.Accessor? accessor, Func<Gltf.Accessor, IList<T>> decode)
        where T : unmanaged
    {
        if (accessor is null)
            return default;
        if (
            accessor is { Encoding: Gltf.EncodingType.FLOAT, Normalized: false }
            && accessor.Format.ByteSize == Unsafe.SizeOf<T>()
            && TryPacked(accessor, out var bytes)
        )
            return MemoryMarshal.Cast<byte, T>(bytes);
        return decode(Decodable(accessor)).ToArray();
    }

    /// <summary>The accessor, when the parser holds the buffers to decode it from.</summary>
    Gltf.Accessor Decodable(Gltf.Accessor accessor) => holdsBuffers ? accessor : throw new NeedsItsBuffers();

    /// <summary>
    /// The joints' inverse bind matrices, read in place where they are plain matrices of floats; each the identity
    /// when the file gives none.
    /// </summary>
    Matrix4x4[] BindMatrices(Gltf.Skin skin, BinaryChunk chunk)
    {
        if (chunk.BindMatricesOf(skin.LogicalIndex) is not { } index)
            return [.. Enumerable.Repeat(Matrix4x4.Identity, skin.JointsCount)];
        var accessor = skin.LogicalParent.LogicalAccessors[index];
        if (
            accessor is { Encoding: Gltf.EncodingType.FLOAT, Dimensions: Gltf.DimensionType.MAT4, Normalized: false }
            && accessor.Count == skin.JointsCount
            && TryPacked(accessor, out var bytes)
        )
            return MemoryMarshal.Cast<byte, Matrix4x4>(bytes).ToArray();
        Decodable(accessor);
        return [.. skin.InverseBindMatrices];
    }

    /// <summary>
    /// Four values to a vertex, as joints and weights are kept, read from four bytes where they lie in the buffer, with
    /// weights scaled to 1; zero without the accessor.
    /// </summary>
    readonly ref struct Fours
    {
        readonly ReadOnlySpan<byte> packed;
        readonly Vector4[]? decoded;
        readonly float scale;

        public Fours(GltfReader reader, Gltf.Accessor? accessor)
        {
            if (accessor is null)
                return;
            if (
                accessor is { Encoding: Gltf.EncodingType.UNSIGNED_BYTE, Dimensions: Gltf.DimensionType.VEC4 }
                && reader.TryPacked(accessor, out packed)
            )
                scale = accessor.Normalized ? 1f / byte.MaxValue : 1;
            else
                decoded = [.. reader.Decodable(accessor).AsVector4Array()];
        }

        public Vector4 this[int index] =>
            decoded is not null ? decoded[index]
            : packed.IsEmpty ? default
            : new Vector4(packed[index * 4], packed[index * 4 + 1], packed[index * 4 + 2], packed[index * 4 + 3])
                * scale;
    }

    /// <summary>The corners of the triangles as the file winds them: where they lie in its buffer as plain indices, or else decoded.</summary>
    ReadOnlySpan<int> Triangles(Gltf.MeshPrimitive primitive)
    {
        if (
            primitive is { DrawPrimitiveType: Gltf.PrimitiveType.TRIANGLES, IndexAccessor: { } accessor }
            && accessor.Encoding == Gltf.EncodingType.UNSIGNED_INT
            && TryPacked(accessor, out var bytes)
        )
            return MemoryMarshal.Cast<byte, int>(bytes);
        if (!holdsBuffers)
            throw new NeedsItsBuffers();
        var decoded = new List<int>();
        foreach (var corners in primitive.GetTriangleIndices())
            decoded.AddRange(corners.A, corners.B, corners.C);
        return decoded.ToArray();
    }

    /// <summary>
    /// The accessor's bytes where they lie in the binary chunk, when its elements follow one another in its buffer with
    /// nothing between them.
    /// </summary>
    /// <exception cref="InvalidDataException">The accessor reaches past its buffer view.</exception>
    unsafe bool TryPacked(Gltf.Accessor accessor, out ReadOnlySpan<byte> bytes)
    {
        bytes = default;
        var size = accessor.Format.ByteSize;
        if (accessor.IsSparse || accessor.SourceBufferView is not { } source || source.LogicalIndex >= views.Length)
            return false;
        var view = views[source.LogicalIndex];
        if (view.Stride != 0 && view.Stride != size)
            return false;
        var length = (long)accessor.Count * size;
        if (accessor.ByteOffset < 0 || accessor.ByteOffset + length > view.Length)
            throw new InvalidDataException($"{name}: an accessor reaches past its buffer view.");
        bytes = new ReadOnlySpan<byte>(binary, binaryLength).Slice(view.Offset + accessor.ByteOffset, (int)length);
        return true;
    }

    Material ReadMaterial(Gltf.Material source)
    {
        if (materials.TryGetValue(source, out var known))
            return known;
        var material = materials[source] = new(Shader.Find((string?)source.Extras?["shader"] ?? "Unlit/Opaque"));
        if (source.FindChannel("BaseColor") is { } paint)
        {
            material.Set("_Color", Color.FromVector(paint.Color).Srgb);
            if (paint.Texture?.PrimaryImage is { } image)
            {
                var picture = Picture.Decode(image.Name ?? source.Name, image.Content.Content.Span);
                picture.Repeats = true;
                owned.Add(picture);
                material.Set("_MainTex", picture);
            }
        }
        foreach (var (name, value) in source.Extras?["values"]?.AsObject() ?? [])
            material.Set(name, VectorOf(value!));
        foreach (var keyword in source.Extras?["keywords"]?.AsArray() ?? [])
            material.Keywords.Add((string)keyword!);
        return material;
    }

    /// <summary>A node of the file, ready to be made any number of times.</summary>
    sealed record Part(
        Func<Node> CreateNode,
        int? Parent,
        Func<Node[], Renderer>[] Renderers,
        Func<Component>[] Components
    );
}
