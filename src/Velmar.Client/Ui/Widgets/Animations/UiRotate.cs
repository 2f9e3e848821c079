namespace Velmar;

/// <summary>Turns its node steadily, anticlockwise.</summary>
public sealed class UiRotate : RectComponent
{
    public float DegreesPerSecond { get; init; } = 20;

    /// <summary>About the world's Z axis, and not the node's own.</summary>
    public bool IsInWorldSpace { get; init; }

    protected override void OnUpdate()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(DegreesPerSecond * Time.Delta));
        if (IsInWorldSpace)
            Node.Rotation = Quaternion.Normalize(turn * Node.Rotation);
        else
            Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * turn);
    }
}
