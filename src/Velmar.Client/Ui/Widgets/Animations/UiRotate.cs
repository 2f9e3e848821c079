/*
 * Adds a small turn about Z on each update, scaled by frame time so that speed doesn't depend on
 * frame rate.
 */
namespace Velmar;

/// <summary>Turns its node steadily, anticlockwise.</summary>
public sealed class UiRotate : RectComponent
{
    Vector3 rotationBase;

    public float DegreesPerSecond { get; init; } = 20;

    public Space RotationSpace { get; init; } = Space.Local;

    protected override void OnStart() => rotationBase = new(0, 0, DegreesPerSecond);

    protected override void OnUpdate()
    {
        // At 20 degrees per second, a 0.05 second frame turns 1 degree.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(rotationBase.Z * Time.Delta));
        // Multiplication order picks the world's Z or the node's own.
        if (RotationSpace == Space.World)
            Node.Rotation = Quaternion.Normalize(turn * Node.Rotation);
        else
            Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * turn);
    }
}
