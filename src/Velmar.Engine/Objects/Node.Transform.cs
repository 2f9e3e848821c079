namespace Velmar.Engine;

public partial class Node
{
    Matrix4x4 worldMatrix;
    bool isWorldMatrixStale = true;

    public virtual Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up the tree: exact unless a rotation lies under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale);
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.X *= LocalScale.X;
            matrix.Y *= LocalScale.Y;
            matrix.Z *= LocalScale.Z;
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (isWorldMatrixStale)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                isWorldMatrixStale = false;
            }
            return worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Undoes each transform in turn instead of inverting a matrix, since views often have a Z scale of 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(LocalRotation).Rotate(inParent - LocalPosition), LocalScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Quaternion.Look(target - Position, up);

    /// <summary>Drops the cached world matrices from here down; an override of LocalPosition calls it on each change.</summary>
    protected internal void InvalidateTransform()
    {
        // A stale node has only stale descendants, so the walk can stop at it.
        if (isWorldMatrixStale)
            return;
        isWorldMatrixStale = true;
        foreach (var child in children)
            child.InvalidateTransform();
    }

    /// <summary>Divides by a scale, leaving alone any axis that it flattens.</summary>
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);
}
