namespace ShaderLib.Graphic;

/// <summary>Hangs the bolts of an armour break on a unit's trunk, the bone that carries its head, sized to the unit.</summary>
[ModelComponent]
public sealed class BoltFitting : Component
{
    /// <summary>Each bolt's ends, in shares of the head's height above the ground. Every other strike is mirrored.</summary>
    static readonly (Vector3 From, Vector3 To)[] paths =
    [
        (new(-0.3f, 0.32f, 0.14f), new(0.22f, -0.2f, 0.18f)),
        (new(0.28f, 0.26f, -0.18f), new(-0.16f, -0.34f, -0.16f)),
        (new(0.2f, -0.1f, 0.16f), new(0.22f, -0.6f, -0.16f)),
    ];

    protected override void OnCreate()
    {
        if (Node.DeepFind("Head") is not { Parent: { } trunk } head)
            return;
        var size = new Vector3(Vector3.Distance(head.Position, Node.Position));
        var mirrored = size with { X = -size.X };
        foreach (var (from, to) in paths)
            trunk.AddChild(
                LightningBoltController.CreateNode(
                    new(from * size, to * size, MaxRange: 0.4f),
                    new(from * mirrored, to * mirrored, MaxRange: 0.4f)
                )
            );
    }
}
