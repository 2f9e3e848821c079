namespace Velmar.Battles;

/// <summary>A camera pose, which a free-camera setting yields.</summary>
public readonly record struct CameraOrientationSnapshot(Vector3 position, Quaternion rotation, float fieldOfView);

/// <summary>The blend of two settings.</summary>
public readonly record struct FreeCameraTransformData(
    Vector3 CameraPosition,
    Quaternion CameraRotation,
    float FieldOfView
);

/// <summary>Yields the free camera's pose for how far an attack's push-in has gone (0 at rest, 1 at the full hit).</summary>
public interface IFreeCameraSetting
{
    CameraOrientationSnapshot GetSnapshot(float idleToHitLerp, bool isRanged, bool isAttacked);
}

/// <summary>The pose that the camera had when it was made.</summary>
public sealed class ResidualCameraSetting(Node currentCameraTransform, float fieldOfView) : IFreeCameraSetting
{
    readonly CameraOrientationSnapshot snapshot = new(
        currentCameraTransform.Position,
        currentCameraTransform.Rotation,
        fieldOfView
    );

    public CameraOrientationSnapshot GetSnapshot(float idleToHitLerp, bool isRanged, bool isAttacked) => snapshot;
}

/// <summary>Another setting's pose, taken once when made and moved by an offset.</summary>
public sealed class OffsetCameraSetting(IFreeCameraSetting setting, Vector3 positionOffset, float snapshotLerp)
    : IFreeCameraSetting
{
    readonly CameraOrientationSnapshot snapshot = setting.GetSnapshot(snapshotLerp, false, false) is var taken
        ? taken with
        {
            position = taken.position + positionOffset,
        }
        : default;

    public CameraOrientationSnapshot GetSnapshot(float idleToHitLerp, bool isRanged, bool isAttacked) => snapshot;
}

/// <summary>Another setting's resting pose, taken once when made, with a wider or narrower view.</summary>
public sealed class ZoomedCameraSetting(IFreeCameraSetting setting, float fovZoom) : IFreeCameraSetting
{
    readonly CameraOrientationSnapshot snapshot = setting.GetSnapshot(0, false, false) is var taken
        ? taken with
        {
            fieldOfView = taken.fieldOfView + fovZoom,
        }
        : default;

    public CameraOrientationSnapshot GetSnapshot(float idleToHitLerp, bool isRanged, bool isAttacked) => snapshot;
}

/// <summary>Follows another camera live, moved by an offset.</summary>
public sealed class OffsetHybridCameraSetting(Camera camera, Vector3 offset) : IFreeCameraSetting
{
    readonly Node cameraTransform = camera.Node;

    public CameraOrientationSnapshot GetSnapshot(float idleToHitLerp, bool isRanged, bool isAttacked) =>
        new(cameraTransform.Position + offset, cameraTransform.Rotation, camera.FieldOfView);
}

/// <summary>
/// Frames a unit live against a secondary target: the camera stands at the pose's viewpoint, turned around the unit
/// toward the target, and looks at a point between the two.
/// </summary>
public sealed class DynamicCameraSetting : IFreeCameraSetting
{
    public const float ANGLE_CHANGE_THRESHOLD = 0.5f;

    Vector3 secondaryTarget;
    readonly Node primaryTarget;
    readonly Vector3 primaryTargetBasePosition;
    readonly FreeCameraViewpoint viewpoint;
    Vector3 angleOffset;
    Tween? targetChangeTween;
    bool lockAngleOffset;
    readonly float desiredDistanceToArv;
    readonly float desiredAngleToSecondaryTarget;
    readonly float freeCameraAttackYCenterOffset;

    public DynamicCameraSetting(
        FreeCameraViewpoint viewpoint,
        Node primaryTarget,
        Vector3 primaryTargetBasePosition,
        Vector3 secondaryTarget,
        float desiredDistanceToArv,
        float desiredAngleToSecondaryTarget,
        float freeCameraAttackYCenterOffset
    )
    {
        (this.viewpoint, this.primaryTarget, this.primaryTargetBasePosition, this.secondaryTarget) = (
            viewpoint,
            primaryTarget,
            primaryTargetBasePosition,
            secondaryTarget
        );
        (this.desiredDistanceToArv, this.desiredAngleToSecondaryTarget) = (
            desiredDistanceToArv,
            desiredAngleToSecondaryTarget
        );
        angleOffset = Vector3.Zero;
        UpdateAngleOffset(secondaryTarget, 0);
        this.freeCameraAttackYCenterOffset = freeCameraAttackYCenterOffset;
    }

    public Vector3 GetAngleOffset() => angleOffset;

    public void SetAngleOffset(Vector3 value) => angleOffset = value;

    public Vector3 GetSecondaryTarget() => secondaryTarget;

    public void SetSecondaryTarget(Vector3 value) => secondaryTarget = value;

    public CameraOrientationSnapshot GetSnapshot(float idleToHitLerp, bool isRanged, bool isAttacked)
    {
        // While an attack pushes in, the framing must not swing round.
        lockAngleOffset = idleToHitLerp > float.Epsilon;
        var parameters = viewpoint.GetParameters(idleToHitLerp, isRanged, isAttacked);
        var bias = Math.Clamp(parameters.PrimaryTargetBias, 0, 1);
        var center = secondaryTarget + bias * (primaryTarget.Position - secondaryTarget);
        center.Y += parameters.ViewCenterAdjust + freeCameraAttackYCenterOffset;
        var basePosition = viewpoint.Node.Position + angleOffset;
        basePosition.Y += parameters.ViewPositionYAdjust;
        var direction = center - basePosition;
        direction = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
        return new(
            basePosition + direction * parameters.ZoomDistance,
            Quaternion.Look(direction, Vector3.UnitY),
            parameters.FieldOfView
        );
    }

    /// <summary>Turns the framing toward a new secondary target over the duration; false when it need not or may not.</summary>
    public bool UpdateAngleOffset(Vector3 newSecondaryTarget, float transitionDuration)
    {
        if (lockAngleOffset)
            return false;
        var desired = CheckDesiredCameraOffset(primaryTargetBasePosition, newSecondaryTarget);
        if (Vector3.DistanceSquared(desired, angleOffset) < ANGLE_CHANGE_THRESHOLD)
            return false;
        targetChangeTween?.Kill();
        targetChangeTween = new Sequence()
            .Append(Tween.To(GetAngleOffset, SetAngleOffset, desired, transitionDuration))
            .Join(Tween.To(GetSecondaryTarget, SetSecondaryTarget, newSecondaryTarget, transitionDuration));
        return true;
    }

    /// <summary>
    /// Where the viewpoint must move, horizontally, so that the camera sees the secondary target at the desired angle
    /// beside the primary unit, from the desired distance; zero when the two are too close for that angle.
    /// </summary>
    public Vector3 CheckDesiredCameraOffset(Vector3 primaryTargetPosition, Vector3 secondary)
    {
        var sine = MathF.Sin(float.DegreesToRadians(desiredAngleToSecondaryTarget));
        var horizontal = new Vector3(secondary.X - primaryTargetPosition.X, 0, secondary.Z - primaryTargetPosition.Z);
        var length = horizontal.Length();
        var normal = length > 1e-5f ? horizontal / length : Vector3.Zero;
        var angle = length < 0.001f ? 0 : MathF.Acos(desiredDistanceToArv * sine / length);
        if (float.IsNaN(angle))
            return Vector3.Zero;
        var yaw = -(90 - desiredAngleToSecondaryTarget + float.RadiansToDegrees(angle));
        var turned = Vector3.Transform(normal, Quaternion.Euler(0, yaw, 0));
        var viewpointPosition = viewpoint.Node.Position;
        return new(
            primaryTargetPosition.X + turned.X * desiredDistanceToArv - viewpointPosition.X,
            0,
            primaryTargetPosition.Z + turned.Z * desiredDistanceToArv - viewpointPosition.Z
        );
    }
}

/// <summary>The five framings of a unit pose, between which the dynamic setting blends.</summary>
public sealed class FreeCameraViewpoint : Component
{
    public Vector3 onFocusOffset;
    public FreeCameraViewpointParameters IdleParameters = new(35, 0.5f, 0, 0, 0);
    public FreeCameraViewpointParameters EnemyAttackViewParameters = new(35, 0.5f, 0, 0, 0);
    public FreeCameraViewpointParameters ReceiveMeleeHitParameters = new(30, 0.5f, 0, 0, 10);
    public FreeCameraViewpointParameters MeleeHitParameters = new(30, 0.3f, 0, 0, 15);
    public FreeCameraViewpointParameters RangedHitParameters = new(32, 0.6f, 0, 0, 8);

    public Vector3 OnFocusOffset => onFocusOffset;

    public FreeCameraViewpointParameters GetParameters(float idleVsAttack, bool isRangedAttack, bool isAttacked)
    {
        var from = isAttacked ? EnemyAttackViewParameters : IdleParameters;
        var to =
            isRangedAttack ? RangedHitParameters
            : isAttacked ? ReceiveMeleeHitParameters
            : MeleeHitParameters;
        return FreeCameraViewpointParameters.Lerp(from, to, Math.Clamp(idleVsAttack, 0, 1));
    }
}

public readonly record struct FreeCameraViewpointParameters(
    float fieldOfView,
    float primaryTargetBias,
    float viewCenterYAdjust,
    float viewPositionYAdjust,
    float zoomDistance
)
{
    public float FieldOfView => fieldOfView;
    public float PrimaryTargetBias => primaryTargetBias;
    public float ViewCenterAdjust => viewCenterYAdjust;
    public float ViewPositionYAdjust => viewPositionYAdjust;
    public float ZoomDistance => zoomDistance;

    public static FreeCameraViewpointParameters Lerp(
        FreeCameraViewpointParameters from,
        FreeCameraViewpointParameters to,
        float share
    ) =>
        new(
            float.Lerp(from.fieldOfView, to.fieldOfView, share),
            float.Lerp(from.primaryTargetBias, to.primaryTargetBias, share),
            float.Lerp(from.viewCenterYAdjust, to.viewCenterYAdjust, share),
            float.Lerp(from.viewPositionYAdjust, to.viewPositionYAdjust, share),
            float.Lerp(from.zoomDistance, to.zoomDistance, share)
        );
}
