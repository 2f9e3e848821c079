namespace Velmar.Engine;

/// <summary>Lets a model file ask for this component on its nodes, by class name. It can ask for no other.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ModelComponentAttribute : Attribute;

/// <summary>A tree of nodes and meshes read from a glTF file, with its motions. Copies share its meshes and materials.</summary>
public sealed class Model(
    string name,
    Func<Node> build,
    IReadOnlyDictionary<string, AnimationClip> clips,
    IReadOnlyList<IDisposable> owned
) : Template(name, build), IDisposable
{
    /// <summary>By name. Their tracks find bones by path from the root of a copy, so any model of the same rig can play them.</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips => clips;

    /// <summary>A file with one motion can be loaded as that clip.</summary>
    public override object? Facet(Type type) =>
        type == typeof(AnimationClip) && clips.Count == 1 ? clips.Values.First() : base.Facet(type);

    /// <summary>About how much memory its meshes and pictures take.</summary>
    internal long Bytes =>
        owned.Sum(resource =>
            resource switch
            {
                Texture texture => texture.Bytes,
                Mesh mesh => mesh.Bytes,
                _ => 0,
            }
        );

    /// <summary>Asks for its pictures to be put on the GPU ahead of their first draw.</summary>
    internal void UploadAhead()
    {
        foreach (var picture in owned.OfType<Picture>())
            picture.UploadAhead();
    }

    public void Dispose()
    {
        foreach (var resource in owned)
            resource.Dispose();
    }
}
