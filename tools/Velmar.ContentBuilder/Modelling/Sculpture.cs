namespace Velmar.ContentBuilder.Modelling;

/// <summary>A joint, or a mere point to attach things to. At rest no bone is turned.</summary>
sealed class Bone(string name, Bone? parent, Vector3 offset)
{
    public string Name => name;

    public Bone? Parent => parent;

    public Vector3 Offset => offset;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Vector3 Position => (Parent?.Position ?? Vector3.Zero) + Offset;

    /// <summary>Motions leave the topmost node to the game, and points of attachment as they are.</summary>
    public bool IsJoint =>
        Parent is not null && !Name.StartsWith("eff_", StringComparison.Ordinal) && !Name.Contains("_Attach_");

    /// <summary>Only the root and the bones directly on it can leave their places.</summary>
    public bool CanShift => Parent?.Parent?.Parent is null;
}

/// <summary>The faces that one renderer draws, each with the bone that it follows.</summary>
sealed record Surface(string Name, string Shader)
{
    public Dictionary<string, Vector4> Values { get; } = [];

    /// <summary>The shader's keywords that the material defines.</summary>
    public SortedSet<string> Keywords { get; } = new(StringComparer.Ordinal);

    public List<(Face Face, Bone? Bone)> Faces { get; } = [];

    /// <summary>A surface of the same name, shader, values and keywords, with these faces in place of its own.</summary>
    public Surface WithFaces(IEnumerable<(Face Face, Bone? Bone)> faces)
    {
        var surface = new Surface(Name, Shader);
        foreach (var (name, value) in Values)
            surface.Values[name] = value;
        surface.Keywords.UnionWith(Keywords);
        surface.Faces.AddRange(faces);
        return surface;
    }
}

/// <summary>A key light, by its Euler angles, with the soft light from above and below that goes with it.</summary>
sealed record Lighting(Vector3 Angles, Color Key, Color Sky, Color Ground);

/// <summary>What a model script describes. Parents come before their children.</summary>
sealed record Sculpture(IReadOnlyList<Bone> Bones, IReadOnlyList<Surface> Surfaces, Lighting? Lighting)
{
    public string? Layer { get; init; }

    /// <summary>Components by class, each on a mesh or else on the topmost node.</summary>
    public IReadOnlyList<(string Class, string? Mesh)> Components { get; init; } = [];

    /// <summary>Heights by name, which the topmost node carries.</summary>
    public IReadOnlyDictionary<string, float> Heights { get; init; } = new Dictionary<string, float>();
}
