namespace Velmar.Battles;

/// <summary>The 3D battle view: the layout of poses, the hidden units and the effects.</summary>
public abstract partial class Battle3dPresenter : Component
{
    public abstract Battle3dLayout? Layout { get; }

    /// <summary>Where hidden unit models wait.</summary>
    public abstract Node HiddenObjectsContainer { get; }

    public abstract BattleEffectManager? EffectManager { get; }

    /// <summary>Replaces the layout by the one for that many enemies.</summary>
    public abstract void UpdateLayout(int enemyCount);
}

/// <summary>The poses of one arrangement of units.</summary>
public abstract partial class Battle3dLayout : Component
{
    public abstract BattleArvPose PoseForPosition(EUnitPosition position);

    public abstract BattleCameraParameters CameraParameters { get; }
}

/// <summary>Where a unit stands in a layout.</summary>
public abstract partial class BattleArvPose : Component
{
    public Vector3 multiHitCameraOffset;

    public abstract Node HitEffectPosition { get; }

    public abstract Vector3 HitEffectDefaultLocalPosition { get; }

    /// <summary>Moves the pose to a point, or by it, until the next camera change.</summary>
    public abstract void TemporarilyOverridePosition(BattleLocator locator, Vector3 point, bool addToCurrentPosition);
}

/// <summary>The camera settings of a layout.</summary>
public partial class BattleCameraParameters
{
    /// <summary>Where a lone player unit stands for a ranged single attack.</summary>
    public Vector3 enemyRangedSingleAttackPlayerPosition;
}
